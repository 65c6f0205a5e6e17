/*
 * Builds the robot's head around a box whose front face lies at z = -0.28, with the viewer on the
 * -z side. Face details are stacked outwards from that face, and ToyFitter.Fit then centres and
 * scales parts and colliders together. Moving or resizing the box means moving the details and the
 * colliders too, since their positions are written out separately.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A robot's head facing the viewer: a silver box, glowing cyan eyes, a grille mouth, ear bolts and an antenna.</summary>
internal static class RobotHeadToy
{
    public static ToyShape Create()
    {
        // Centred on the front face, so half its 0.04 depth is sunk and the disc ends at -0.3,
        // where the pupils are centred.
        var eye = Primitive.Cylinder(0.1f, 0.04f, 10);
        var pupil = Primitive.Sphere(0.045f, 6, 3);
        // Its axis is turned along x. Centred at 0.37, an ear runs from 0.33, the box's side, to
        // 0.41, and the sideways capsule's length of 0.82 spans both.
        var ear = Primitive.Cylinder(0.1f, 0.08f, 10);
        // Teeth sit 0.01 in front of the equally deep mouth plate, so their faces don't coincide
        // and flicker.
        var tooth = Primitive.Box(new(0.05f, 0.06f, 0.02f));
        var toward = -Vector3.UnitZ;
        return ToyFitter.Fit("RobotHead", 1f,
        [
            Part(Primitive.Box(new(0.66f, 0.56f, 0.56f)), Silver, new(0, -0.05f, 0)),
            Facing(eye, Cyan, new(-0.16f, 0.03f, -0.28f), toward, Vector3.One),
            Facing(eye, Cyan, new(0.16f, 0.03f, -0.28f), toward, Vector3.One),
            Part(pupil, Ink, new(-0.16f, 0.03f, -0.3f)),
            Part(pupil, Ink, new(0.16f, 0.03f, -0.3f)),
            Part(Primitive.Box(new(0.34f, 0.09f, 0.02f)), Ink, new(0, -0.19f, -0.285f)),
            Part(tooth, White, new(-0.1f, -0.19f, -0.295f)),
            Part(tooth, White, new(0, -0.19f, -0.295f)),
            Part(tooth, White, new(0.1f, -0.19f, -0.295f)),
            Facing(ear, Orange, new(-0.37f, -0.03f, 0), Vector3.UnitX, Vector3.One),
            Facing(ear, Orange, new(0.37f, -0.03f, 0), Vector3.UnitX, Vector3.One),
            Part(Primitive.Cylinder(0.025f, 0.16f, 6), Ink, new(0, 0.3f, 0)),
            Part(Primitive.Sphere(0.065f, 8, 4), Red, new(0, 0.41f, 0)),
        ],
        [
            ToyColliderPart.Box(new(0, -0.05f, 0), new(0.66f, 0.56f, 0.56f)),
            ToyColliderPart.Capsule(new(0, -0.03f, 0), 0.1f, 0.82f, Turn(new(0, 0, 90))),
            ToyColliderPart.Capsule(new(0, 0.34f, 0), 0.06f, 0.2f, Quaternion.Identity),
        ]);
    }
}

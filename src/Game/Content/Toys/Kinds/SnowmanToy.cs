/*
 * Stacks the snowman along y from two overlapping balls, a scarf over their joint and a
 * two-cylinder hat. Face and buttons have negative z, towards the viewer. ToyFitter.Fit centres
 * and scales everything, so only relative sizes and places matter here.
 */
using System.Numerics;
using ToyHeap.Engine;
using static ToyHeap.Game.Content.Toys.ToyColors;
using static ToyHeap.Game.Content.Toys.ToyParts;

namespace ToyHeap.Game.Content.Toys;

/// <summary>A snowman: two snowballs, a black top hat, a red scarf, a carrot nose and twig arms.</summary>
internal static class SnowmanToy
{
    public static ToyShape Create()
    {
        // Serves as both eyes and both buttons; each is placed close to the surface of its
        // snowball so that it shows.
        var eye = Primitive.Sphere(0.035f, 6, 3);
        // The arms take opposite turns of 55 degrees, which lean their upper ends outwards and
        // leave the lower ends inside the bottom ball.
        var twig = Primitive.Cylinder(0.022f, 0.26f, 5);
        // Balls and hat have colliders, but nose and arms have none, so those thin parts don't
        // affect contacts.
        return ToyFitter.Fit("Snowman", 0.9f,
        [
            Part(Primitive.Sphere(0.28f, 12, 6), White, new(0, -0.22f, 0)),
            Part(Primitive.Sphere(0.2f, 12, 6), White, new(0, 0.15f, 0)),
            Part(Primitive.Torus(0.165f, 0.055f, 12, 4), Red, new(0, 0.0f, 0)),
            Part(Primitive.Cylinder(0.2f, 0.03f, 12), Ink, new(0, 0.305f, 0)),
            Part(Primitive.Cylinder(0.13f, 0.2f, 12), Ink, new(0, 0.41f, 0)),
            Facing(Primitive.Cone(0.045f, 0.17f, 8), Orange, new(0, 0.14f, -0.26f), -Vector3.UnitZ, Vector3.One),
            Part(eye, Ink, new(-0.075f, 0.21f, -0.175f)),
            Part(eye, Ink, new(0.075f, 0.21f, -0.175f)),
            Part(eye, Ink, new(0, -0.1f, -0.265f)),
            Part(eye, Ink, new(0, -0.22f, -0.28f)),
            Turned(twig, Brown, new(-0.33f, -0.02f, 0), new(0, 0, 55)),
            Turned(twig, Brown, new(0.33f, -0.02f, 0), new(0, 0, -55)),
        ],
        [
            ToyColliderPart.Sphere(new(0, -0.22f, 0), 0.28f),
            ToyColliderPart.Sphere(new(0, 0.15f, 0), 0.2f),
            ToyColliderPart.Box(new(0, 0.39f, 0), new(0.36f, 0.24f, 0.36f)),
        ]);
    }
}

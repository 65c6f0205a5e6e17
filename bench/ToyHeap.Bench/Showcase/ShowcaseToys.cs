/*
 * Supplies the shapes that ShowcaseScene places, each modelled around its own origin with its
 * colours built in, so the scene's material adds only gloss and rim. Simple toys are one
 * primitive; the top and the duck are lists of parts, each with a position, turn, scale and
 * colour. Cones point along +y until turned, and the parts overlap a little so that no gap shows
 * between them.
 */
using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Bench.Showcase;

/// <summary>The showcase's meshes: primitives in candy colours and a duck composed of parts.</summary>
internal static class ShowcaseToys
{
    public static readonly Color Cherry = Color.FromRgb(0xFF5A6E);
    public static readonly Color Sky = Color.FromRgb(0x4D9BFF);
    /// <summary>
    /// This also tints the star sprite in ShowcaseScene, so a change recolours the ring and the
    /// star together.
    /// </summary>
    public static readonly Color Sun = Color.FromRgb(0xFFC53D);
    public static readonly Color Grape = Color.FromRgb(0xA66CFF);
    public static readonly Color Tangerine = Color.FromRgb(0xFF8A3D);
    public static readonly Color Bubblegum = Color.FromRgb(0xFF7EC8);

    public static Mesh Ball() => Mesh.FromPrimitive("ball", Primitive.Sphere(0.7f, 24, 12), Cherry);

    public static Mesh Block() => Mesh.FromPrimitive("block", Primitive.Box(new Vector3(1.1f)), Sky);

    public static Mesh Ring() => Mesh.FromPrimitive("ring", Primitive.Torus(0.55f, 0.24f, 24, 12), Sun);

    /// <summary>A spinning top: a drum with a cone underneath and a knob on top.</summary>
    public static Mesh SpinningTop() => new("spinning top",
        new MeshPart(Primitive.Cylinder(0.62f, 0.42f, 24), Vector3.Zero, Quaternion.Identity, Vector3.One, Grape),
        new MeshPart(Primitive.Cone(0.62f, 0.6f, 24), new Vector3(0f, -0.5f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI), Vector3.One, Bubblegum),
        new MeshPart(Primitive.Cylinder(0.12f, 0.35f, 12), new Vector3(0f, 0.38f, 0f), Quaternion.Identity, Vector3.One, Bubblegum));

    /// <summary>A rubber duck facing +x: it shows which way the screen's x runs.</summary>
    public static Mesh Duck()
    {
        var yellow = Color.FromRgb(0xFFD93D);
        var orange = Tangerine;
        var black = Color.FromRgb(0x2B2B3A);
        // A quarter turn clockwise takes the cone's tip from +y to +x, the way the duck faces.
        var beakTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
        // The head ends at x 0.8 and the beak starts at 0.7, so its base is sunk in the head. The
        // single eye lies on the -z side, towards the camera, with its centre just under the
        // head's surface. The tail's 60 degree turn points it back and up.
        return new Mesh("duck",
            new MeshPart(Primitive.Sphere(0.62f, 24, 12), new Vector3(-0.05f, -0.15f, 0f), Quaternion.Identity, new Vector3(1.25f, 0.85f, 1f), yellow),
            new MeshPart(Primitive.Sphere(0.38f, 20, 10), new Vector3(0.42f, 0.48f, -0.05f), Quaternion.Identity, Vector3.One, yellow),
            new MeshPart(Primitive.Cone(0.16f, 0.36f, 14), new Vector3(0.88f, 0.42f, -0.05f), beakTurn, new Vector3(1f, 1f, 0.7f), orange),
            new MeshPart(Primitive.Sphere(0.07f, 10, 6), new Vector3(0.58f, 0.6f, -0.36f), Quaternion.Identity, Vector3.One, black),
            new MeshPart(Primitive.Cone(0.2f, 0.36f, 12), new Vector3(-0.82f, 0.12f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 3f), Vector3.One, yellow));
    }
}

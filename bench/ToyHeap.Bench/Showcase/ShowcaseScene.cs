/*
 * Builds a fixed scene that puts the engine's meshes, outline, sprites, world text and UI on
 * screen together. Register only stores Build and names the scene as the first to load, so it has
 * to run before the host starts, as ShowcaseRun does. Build then sets up the camera, the floor and
 * walls, the toys with their shadows, and finally the HUD, which needs the toys' transforms. The
 * camera sits at negative z, so a smaller z is nearer to the viewer throughout.
 */
using System.Numerics;
using ToyHeap.Engine;
using ToyHeap.Game.Script.Utils;

namespace ToyHeap.Bench.Showcase;

/// <summary>
/// The engine's drawing showcase: a pastel play area with a border, a few lit toys (the duck
/// on the upper right outlined in green, as a touched toy is), soft shadows and a star as sprites, a world text
/// and the screen UI (see <see cref="ShowcaseHud"/>).
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";

    private static readonly Color Background = Color.FromRgb(0xCFE8FF);
    private static readonly Color Floor = Color.FromRgb(0xFFF4DA);
    private static readonly Color Wall = Color.FromRgb(0xFFB59E);
    /// <summary>
    /// Floor and walls both derive from this centre and size, but the toys, star and hint have
    /// positions of their own and won't follow a change. The floor covers x from -2.9 to 2.9 and y
    /// from -2.75 to 4.25.
    /// </summary>
    private static readonly Vector2 FloorCenter = new(0f, 0.75f);
    private static readonly Vector2 FloorSize = new(5.8f, 7f);

    /// <summary>Registers the scene and makes it the first one.</summary>
    public static void Register()
    {
        SceneLoader.Register(Name, Build);
        SceneLoader.FirstScene = Name;
    }

    private static void Build()
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -20f);
        camera.OrthographicSize = 5.5f;
        camera.BackgroundColor = Background;

        BuildPlayArea();
        var shadow = ShowcaseArt.SoftShadow();
        // Negative z lifts a toy off the floor plane at 0. The ball, with radius 0.7 at z -0.7,
        // just touches it; a tilted toy needs room for its lowest corner.
        var ball = AddToy("Ball", ShowcaseToys.Ball(), new Vector3(-1.35f, 2.85f, -0.7f), Vector3.Zero, shadow);
        var duck = AddToy("Duck", ShowcaseToys.Duck(), new Vector3(1.3f, 2.85f, -0.65f), Vector3.Zero, shadow);
        var ring = AddToy("Ring", ShowcaseToys.Ring(), new Vector3(-1.3f, 0.55f, -0.3f), new Vector3(-60f, 0f, 15f), shadow);
        var block = AddToy("Block", ShowcaseToys.Block(), new Vector3(1.35f, 0.55f, -0.8f), new Vector3(20f, 35f, 10f), shadow);
        var top = AddToy("Spinning Top", ShowcaseToys.SpinningTop(), new Vector3(0f, -1.45f, -0.8f), new Vector3(-25f, 0f, 0f), shadow);
        ring.SceneObject.AddComponent<AutoRotateReactive>().rotateSpeed = new Vector3(0f, 40f, 0f);
        top.SceneObject.AddComponent<AutoRotateReactive>().rotateSpeed = new Vector3(0f, 90f, 0f);

        var outline = duck.SceneObject.AddComponent<Outline>();
        outline.Color = Color.Green;
        outline.Width = 5f;
        outline.Mode = OutlineMode.VisibleOnly;

        // The star sprite is one unit wide, so the scale is its size in the world. It hangs
        // between the four upper toys, nearer to the camera than their centres.
        var star = new SceneObject("Star").AddComponent<SpriteRenderer>();
        star.Sprite = ShowcaseArt.Star();
        star.Color = ShowcaseToys.Sun;
        star.Transform.LocalPosition = new Vector3(0f, 1.7f, -1.2f);
        star.Transform.LocalScale = new Vector3(0.9f);
        star.SortingOrder = 1;

        var hint = new SceneObject("Hint").AddComponent<WorldText>();
        hint.Value = "three of a kind merge";
        hint.FontSize = 0.32f;
        hint.Color = Color.FromRgb(0xC08A6A);
        hint.Transform.LocalPosition = new Vector3(0f, -2.35f, -0.01f);

        // The order of the array doesn't matter, as the Spin handler treats each toy by itself.
        ShowcaseHud.Build([ball, duck, ring, block, top]);
    }

    private static void BuildPlayArea()
    {
        var floor = new SceneObject("Floor").AddComponent<MeshRenderer>();
        floor.Mesh = Mesh.FromPrimitive("floor", Primitive.Quad(FloorSize.X, FloorSize.Y), Floor);
        // Unlit keeps the floor an even colour, while the walls and toys take the light.
        floor.Material = new Material { Shading = MaterialShading.Unlit };
        floor.Transform.LocalPosition = new Vector3(FloorCenter, 0f);

        const float thickness = 0.3f, height = 0.5f;
        // The side walls are longer by two thicknesses (7 + 0.6 = 7.6) and fill the corners, so
        // the end walls need only the floor's own width.
        var side = Mesh.FromPrimitive("side wall", Primitive.Box(new Vector3(thickness, FloorSize.Y + 2f * thickness, height)), Wall);
        var end = Mesh.FromPrimitive("end wall", Primitive.Box(new Vector3(FloorSize.X, thickness, height)), Wall);
        // Half the floor plus half a wall puts each wall's inner face on the floor's edge: x is
        // 3.05, so a side wall covers 2.9 to 3.2.
        float x = (FloorSize.X + thickness) * 0.5f, y = (FloorSize.Y + thickness) * 0.5f;
        AddWall(side, new Vector2(-x, 0f));
        AddWall(side, new Vector2(x, 0f));
        AddWall(end, new Vector2(0f, -y));
        AddWall(end, new Vector2(0f, y));

        static void AddWall(Mesh mesh, Vector2 offset)
        {
            var wall = new SceneObject("Wall").AddComponent<MeshRenderer>();
            wall.Mesh = mesh;
            wall.Material = new Material { Gloss = 0.1f };
            // Half the wall's height of 0.5, towards the camera, so that its base lies on the
            // floor plane.
            wall.Transform.LocalPosition = new Vector3(FloorCenter + offset, -0.25f);
        }
    }

    // A toy with a soft shadow on the floor below it, offset away from the light.
    private static Transform AddToy(string name, Mesh mesh, Vector3 position, Vector3 euler, Sprite shadow)
    {
        var toy = new SceneObject(name).AddComponent<MeshRenderer>();
        toy.Mesh = mesh;
        toy.Material = new Material { Gloss = 0.45f, Rim = 0.15f };
        toy.Transform.LocalPosition = position;
        toy.Transform.LocalEulerAngles = euler;

        var size = mesh.BoundsSize;
        // The shadow is a separate object, not a child of the toy, so it stays still while the toy
        // spins.
        var blob = new SceneObject(name + " Shadow").AddComponent<SpriteRenderer>();
        blob.Sprite = shadow;
        blob.Color = new Color(0.35f, 0.2f, 0.1f, 0.28f);
        // Slightly in front of the floor at z 0, since at the same depth the two would compete for
        // the same pixels.
        blob.Transform.LocalPosition = new Vector3(position.X + 0.18f, position.Y - 0.22f, -0.01f);
        // The shadow sprite is one unit across, so these factors are world sizes: the ball, about
        // 1.4 wide, gets a shadow of about 1.75 by 1.54. The bounds are the mesh's own and ignore
        // the toy's tilt.
        blob.Transform.LocalScale = new Vector3(size.X * 1.25f, size.Y * 1.1f, 1f);
        return toy.Transform;
    }
}

using System.Numerics;
using ToyHeap.Engine;

namespace ToyHeap.Bench;

/// <summary>
/// The landed pile's poses in a file, so two builds can draw the very same pile: physics does not land it the same
/// way twice, not even in its deterministic solve mode once toys are picked out of it. The first run writes the
/// file, later runs put every toy back where it lay; either way the toys are then held still (kinematic), so
/// nothing moves them apart again.
/// </summary>
internal static class PileSnapshot
{
    /// <summary>Saves the pile to <paramref name="path"/> or, when the file exists, lays the pile as saved there; false when it does not fit this pile.</summary>
    public static bool SaveOrRestore(string path)
    {
        var toys = SteadyLevelPlay.Ground.Value.Where(t => t.IsAlive()).Select(t => t!).ToList();
        if (File.Exists(path))
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (reader.ReadInt32() != toys.Count) return false;
            foreach (var toy in toys)
            {
                if (reader.ReadString() != toy.SceneObject.Name) return false;
                toy.Transform.Position = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                toy.Transform.Rotation = new Quaternion(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
            }
        }
        else
        {
            using var writer = new BinaryWriter(File.Create(path));
            writer.Write(toys.Count);
            foreach (var toy in toys)
            {
                var (p, r) = (toy.Transform.Position, toy.Transform.Rotation);
                writer.Write(toy.SceneObject.Name);
                foreach (float value in (ReadOnlySpan<float>)[p.X, p.Y, p.Z, r.X, r.Y, r.Z, r.W]) writer.Write(value);
            }
        }
        foreach (var toy in toys) toy.GetComponent<Rigidbody>()!.IsKinematic = true;
        return true;
    }
}

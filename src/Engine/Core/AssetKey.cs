namespace ToyHeap.Engine;

/// <summary>
/// The name a data asset is declared and looked up under, with the code that builds it; a catalogue lists its
/// keys to declare them. Use <see cref="AssetKey{T}"/>.
/// </summary>
public abstract class AssetKey
{
    private protected AssetKey(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    /// <summary>The asset's name: what saves and lookups by name refer to.</summary>
    public string Name { get; }

    /// <summary>Builds the asset with its authored values.</summary>
    internal abstract DataAsset Author();

    /// <inheritdoc />
    public override string ToString() => Name;
}

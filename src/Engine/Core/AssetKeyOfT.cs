namespace ToyHeap.Engine;

/// <summary>A typed key to a data asset: one declaration is both its catalogue entry and its handle for <see cref="Assets.Get{T}(AssetKey{T})"/>.</summary>
public sealed class AssetKey<T> : AssetKey where T : DataAsset
{
    private readonly Func<T> _author;

    /// <summary>A key to the asset <paramref name="name"/> that <paramref name="author"/> builds with its authored values on first use.</summary>
    public AssetKey(string name, Func<T> author) : base(name)
    {
        ArgumentNullException.ThrowIfNull(author);
        _author = author;
    }

    internal override DataAsset Author() => _author();
}

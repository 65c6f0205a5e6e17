namespace ToyHeap.Engine;

/// <summary>The catalogue of data assets: declared once with their authored values, looked up by key or name.</summary>
public static class Assets
{
    private static AssetSystem Runtime => EngineHost.CurrentOrThrow.Assets;

    /// <summary>Declares the assets of <paramref name="keys"/>; each is built with its authored values on first use.</summary>
    public static void Declare(params ReadOnlySpan<AssetKey> keys)
    {
        foreach (var key in keys) Runtime.Declare(key);
    }

    /// <summary>Declares a one-off asset by name; <paramref name="author"/> builds it with its authored values on first use.</summary>
    public static void Declare<T>(string name, Func<T> author) where T : DataAsset => Runtime.Declare(new AssetKey<T>(name, author));

    /// <summary>True when an asset of that name is declared.</summary>
    public static bool IsDeclared(string name) => Runtime.IsDeclared(name);

    /// <summary>The asset of <paramref name="key"/>, created on first use.</summary>
    public static T Get<T>(AssetKey<T> key) where T : DataAsset => Runtime.Get(key);

    /// <summary>The asset of that name, created on first use.</summary>
    public static T Get<T>(string name) where T : DataAsset => Runtime.Get<T>(name);

    /// <summary>Keeps the asset loaded for the rest of the run.</summary>
    public static void KeepAlive(DataAsset asset) => Runtime.KeepAlive(asset);

    /// <summary>Ends the keep-alive of an asset; it unloads after the next scene change that leaves it unused.</summary>
    public static void ReleaseKeepAlive(DataAsset asset) => Runtime.ReleaseKeepAlive(asset);
}

namespace ToyHeap.Engine;

/// <summary>Something with an opacity that a tween can fade, such as a canvas group.</summary>
public interface IFadeable
{
    /// <summary>Opacity from 0 (invisible) to 1.</summary>
    float Alpha { get; set; }
}

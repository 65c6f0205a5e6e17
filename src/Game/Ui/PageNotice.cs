using ToyHeap.Engine;

namespace ToyHeap.Game.Ui;

/// <summary>
/// A line that says for a moment why a press did nothing ("No ad right now"): each message shows for
/// <see cref="Seconds"/>, and a new one ends the wait of the one before, so it too gets its full time.
/// </summary>
public sealed class PageNotice
{
    public const float Seconds = 2f;

    private readonly Action _off;

    /// <summary>Takes <paramref name="text"/> over; it is hidden until the first message.</summary>
    public PageNotice(Text text)
    {
        Text = text;
        _off = () => text.SceneObject.SetActive(false);
        _off();
    }

    public Text Text { get; }

    /// <summary>Shows <paramref name="message"/> for <see cref="Seconds"/> from now.</summary>
    public void Show(string message)
    {
        Text.Value = message;
        Text.SceneObject.SetActive(true);
        Tweens.Kill(Text);
        Tweens.DelayedCall(Seconds, _off, id: Text);
    }

    /// <summary>Hides the line at once.</summary>
    public void Hide()
    {
        Tweens.Kill(Text);
        _off();
    }
}

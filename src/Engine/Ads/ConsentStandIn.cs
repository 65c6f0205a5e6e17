namespace ToyHeap.Engine;

/// <summary>
/// The first network's consent step: an update of the consent information, a form shown when one is required,
/// and whether ads may then be requested. Answers come on the network's thread in a later frame.
/// </summary>
public sealed class ConsentStandIn
{
    private readonly Action<float, Action> _deliver;

    internal ConsentStandIn(Action<float, Action> deliver) => _deliver = deliver;

    /// <summary>Scripted: the error the information update answers with, or null for success.</summary>
    public string? UpdateError { get; set; }

    /// <summary>Scripted: the error the form step answers with, or null for success.</summary>
    public string? FormError { get; set; }

    /// <summary>Scripted: whether the player allows ads to be requested; true by default (no form on a desktop).</summary>
    public bool CanRequestAds { get; set; } = true;

    /// <summary>Asks for the consent information; <paramref name="onDone"/> gets an error or null.</summary>
    public void Update(Action<string?> onDone)
    {
        string? error = UpdateError;
        _deliver(0f, () => onDone(error));
    }

    /// <summary>Shows the consent form if one is required; <paramref name="onDone"/> gets a form error or null.</summary>
    public void LoadAndShowFormIfRequired(Action<string?> onDone)
    {
        string? error = FormError;
        _deliver(0f, () => onDone(error));
    }
}

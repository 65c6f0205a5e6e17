/*
 * Opens a link passed directly or held in a string variable; a null variable and a null or empty
 * address open nothing.
 */
using ToyHeap.Engine;

namespace ToyHeap.Game.StandardAssetsNew;

/// <summary>Entry points for buttons that open links.</summary>
public class UtilsFuncToInvokeViaEditorEvent : Component
{
    public void In_ApplicationOpenURL(string url)
    {
        if (!string.IsNullOrEmpty(url)) Application.OpenUrl(url);
    }

    public void In_ApplicationOpenUrlInStrinVariable(StringVariable variable)
    {
        if (variable?.Value is { Length: > 0 } url) Application.OpenUrl(url);
    }
}

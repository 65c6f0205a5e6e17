using System.Diagnostics;

namespace ToyHeap.Engine;

/// <summary>Quitting and opening addresses in the user's browser.</summary>
public static class Application
{
    /// <summary>Asks the host to end its frame loop after this frame.</summary>
    public static void Quit() => EngineHost.CurrentOrThrow.RequestQuit();

    /// <summary>
    /// Opens an http or https address with the system's handler. Anything else is refused and logged,
    /// so a setting can never start a program.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            EngineLog.Warning("Refused to open [{0}]: only http and https addresses are opened", url);
            return false;
        }
        var opener = EngineHost.CurrentOrNull?.UrlOpener;
        if (opener != null) return opener(uri);
        try
        {
            var start = OperatingSystem.IsWindows()
                ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
                : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { ArgumentList = { uri.AbsoluteUri }, UseShellExecute = false };
            Process.Start(start)?.Dispose();
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            EngineLog.Warning("Cannot open [{0}], error [{1}]", url, e.Message);
            return false;
        }
    }
}

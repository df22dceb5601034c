using System.Diagnostics;

namespace Vesta;

/// <summary>Opens web pages in the system browser.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an absolute http(s) URL; anything else is refused. Returns whether the page was handed to the opener.</summary>
    bool Open(string url);
}

/// <summary>Hands the URL, as one argument and without a shell, to the platform's opener (xdg-open on Linux).</summary>
public sealed class SystemUrlOpener(Log log) : IUrlOpener
{
    /// <summary>No address the game opens comes near this; a longer one is not an address.</summary>
    public const int MaxUrlLength = 2048;

    public bool Open(string url)
    {
        url = (url ?? "").Trim();
        if (url.Length > MaxUrlLength || url.Any(char.IsControl) || !IsWebUrl(url))
        {
            log.Warning($"Refusing to open {LogText.Quote(url)}: only absolute http(s) addresses of at most {MaxUrlLength} characters, without control characters, are opened.");
            return false;
        }
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var info = new ProcessStartInfo(opener) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            info.ArgumentList.Add(url);
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warning($"Could not open {LogText.Quote(url)}: {opener} is not available ({e.Message}).");
            return false;
        }
    }

    public static bool IsWebUrl(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}

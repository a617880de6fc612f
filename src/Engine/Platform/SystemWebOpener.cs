using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using TrainGame.Engine.Diagnostics;

namespace TrainGame.Engine.Platform;

/// <summary>
/// Opens a web address in the system browser without a shell. Only absolute https addresses with
/// a host and no user name or password pass; Linux and the BSDs hand the address to xdg-open and
/// macOS to open, each as a single argument, so no character of it can be read as a command.
/// Windows opens the validated address through ShellExecute, the only way it reaches the browser.
/// </summary>
public sealed class SystemWebOpener(Log log) : IWebOpener
{
    public bool Open(string address)
    {
        if (!TryValidate(address, out var uri))
        {
            log.Warning($"Refused to open the web address '{address}': only https addresses with a host are opened");
            return false;
        }
        var info = StartInfoFor(uri, OperatingSystem.IsWindows(), OperatingSystem.IsMacOS());
        try
        {
            using var process = Process.Start(info);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Warning($"No browser could be started ({info.FileName}: {e.Message}); the address is {uri.AbsoluteUri}");
            return false;
        }
    }

    /// <summary>True when <paramref name="address"/> is an absolute https address with a host and
    /// no user information (not even an empty one, "https://@host/"), made only of characters that
    /// show (no spaces, control or invisible formatting characters such as a zero-width space, which
    /// would make the address read as another); <paramref name="uri"/> is then its parsed form.</summary>
    public static bool TryValidate(string? address, [NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrEmpty(address) || address.Any(IsNotPrinting)) return false;
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) return false;
        if (parsed.Scheme != Uri.UriSchemeHttps || string.IsNullOrEmpty(parsed.Host) || parsed.UserInfo.Length > 0) return false;
        if (Authority(address).Contains('@')) return false;
        uri = parsed;
        return true;
    }

    static bool IsNotPrinting(char ch) => char.IsWhiteSpace(ch) || CharUnicodeInfo.GetUnicodeCategory(ch) is
        UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.OtherNotAssigned or UnicodeCategory.PrivateUse;

    /// <summary>The part between "scheme://" and the path, query or fragment, as written.</summary>
    static string Authority(string address)
    {
        int start = address.IndexOf("://", StringComparison.Ordinal);
        if (start < 0) return "";
        start += 3;
        int end = address.IndexOfAny(['/', '?', '#'], start);
        return end < 0 ? address[start..] : address[start..end];
    }

    internal static ProcessStartInfo StartInfoFor(Uri uri, bool windows, bool macOS)
    {
        if (windows) return new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true };
        var info = new ProcessStartInfo(macOS ? "open" : "xdg-open") { UseShellExecute = false };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return info;
    }
}

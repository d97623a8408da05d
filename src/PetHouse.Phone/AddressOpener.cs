using PetHouse.Engine;

namespace PetHouse.Phone;

/// <summary>
/// Opens an address with the desktop's default handler (browser or mail program), as the phone hands
/// addresses to its apps. Only web and mail addresses are opened; anything else is refused and logged.
/// </summary>
public sealed class AddressOpener(ExternalPrograms programs, Log log)
{
    private readonly List<string> opened = [];

    /// <summary>Every address handed to the handler, oldest first.</summary>
    public IReadOnlyList<string> Opened => opened;

    public string? LastOpened => opened.Count == 0 ? null : opened[^1];

    /// <summary>Opens the address; true when a handler took it.</summary>
    public bool OpenURL(string address)
    {
        if (!IsAllowed(address))
        {
            log.Warning($"Refused to open \"{address}\": only web and mail addresses are opened.");
            return false;
        }
        opened.Add(address);
        log.Info($"Opening {address}");
        var handler = Handler();
        if (handler is null)
        {
            log.Warning($"No program to open addresses was found; please open {address} yourself.");
            return false;
        }
        return programs.Start(handler, address);
    }

    private string? Handler()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return programs.Exists("xdg-open") ? "xdg-open" : null;
    }

    private static bool IsAllowed(string address) =>
        address.StartsWith("https://", StringComparison.OrdinalIgnoreCase)
        || address.StartsWith("http://", StringComparison.OrdinalIgnoreCase)
        || address.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase);
}

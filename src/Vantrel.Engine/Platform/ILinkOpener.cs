namespace Vantrel.Engine.Platform;

/// <summary>Opens a web or mail address with the system's opener.</summary>
public interface ILinkOpener
{
    /// <summary>False when the address is refused (only http, https and mailto are opened) or could not be opened.</summary>
    bool Open(string url);
}

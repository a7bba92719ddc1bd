namespace Pairfall.Game.Platform;

/// <summary>Opens a mail or web link with the system's own handler.</summary>
public interface IUrlOpener
{
    /// <summary>True when the link was handed to the system; false when it was refused or could not be opened.</summary>
    bool Open(string url);
}

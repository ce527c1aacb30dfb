namespace Damar.Engine.Services;

/// <summary>Opens an outside address in the system browser. Only absolute https addresses are opened.</summary>
public interface IUrlOpener
{
    /// <summary>True when the address was handed to the system; false when it was refused or failed.</summary>
    bool Open(string url);
}

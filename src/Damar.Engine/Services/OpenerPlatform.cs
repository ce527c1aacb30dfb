namespace Damar.Engine.Services;

/// <summary>Which system opener a <see cref="UrlOpener"/> starts.</summary>
internal enum OpenerPlatform
{
    Unix,
    MacOS,
    Windows,
}

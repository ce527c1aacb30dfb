using Damar.Engine.Services;

namespace Damar.Game;

/// <summary>
/// The outside addresses the game may open: the maker's terms and privacy pages under the web
/// site, and the store page, all from the settings (<see cref="Ayarlar.Adresler"/>). An address is
/// offered only when it is a real one; a placeholder or an empty one is none.
/// </summary>
public sealed class Baglantilar(Ayarlar.Adresler adresler)
{
    public const string KosullarYolu = "/terms-and-conditions";
    public const string GizlilikYolu = "/privacy-policy";

    /// <summary>The terms page, or empty when the build names no real web site.</summary>
    public string KullanimKosullari => Gercek(adresler.webSitesi) ? adresler.webSitesi.TrimEnd('/') + KosullarYolu : "";

    public string GizlilikPolitikasi => Gercek(adresler.webSitesi) ? adresler.webSitesi.TrimEnd('/') + GizlilikYolu : "";

    public string MagazaSayfasi => Gercek(adresler.magazaSayfasi) ? adresler.magazaSayfasi : "";

    private static readonly string[] yerTutucular = ["example.com", "example.org", "example.net", "localhost"];
    private static readonly string[] yerTutucuUzantilar = [".example", ".invalid", ".test", ".localhost"];

    /// <summary>
    /// True for an https address the opener takes whose host is no placeholder (example.com and its
    /// kin, localhost, the reserved test names) and no bare number.
    /// </summary>
    public static bool Gercek(string? adres)
    {
        if (!UrlOpener.TryValidate(adres, out var uri)) return false;
        string host = uri.IdnHost.ToLowerInvariant();
        if (uri.HostNameType is UriHostNameType.IPv4 or UriHostNameType.IPv6) return false;
        foreach (var y in yerTutucular)
            if (host == y || host.EndsWith("." + y, StringComparison.Ordinal)) return false;
        foreach (var u in yerTutucuUzantilar)
            if (host.EndsWith(u, StringComparison.Ordinal)) return false;
        return host.Contains('.');
    }
}

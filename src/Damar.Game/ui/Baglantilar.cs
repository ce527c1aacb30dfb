namespace Damar.Game;

/// <summary>The outside addresses the game opens: the store page and the maker's terms and privacy pages.</summary>
public static class Baglantilar
{
    /// <summary>The maker's web site; the terms and privacy pages live under it.</summary>
    public const string WebSitesi = "https://example.com/damar";

    public const string KullanimKosullari = WebSitesi + "/terms-and-conditions";
    public const string GizlilikPolitikasi = WebSitesi + "/privacy-policy";
    public const string MagazaSayfasi = WebSitesi + "/store";
}

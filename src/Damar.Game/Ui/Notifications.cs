using Damar.Engine.Services;
using Damar.Engine.Storage;

namespace Damar.Game;

/// <summary>
/// Local reminders: when the game loses focus with reminders on, eight reminders are scheduled
/// over the next two days; when it starts or comes back, those scheduled before are cancelled.
/// </summary>
public sealed class Notifications
{
    public const string Anahtar = "NotificationsActive";

    private static readonly (int saat, string anahtar, string emoji)[] hatirlaticilar =
    {
        (2, "Notification/SimdiTopla2Saat", "😍"),
        (1, "Notification/NeryeKoyalim1Saat", "💰😎"),
        (4, "Notification/YerKalmadi4Saat", "😅"),
        (8, "Notification/GeriDon8Saat", "😉"),
        (12, "Notification/SimdiTopla2Saat", "😍"),
        (16, "Notification/NeryeKoyalim1Saat", "💰😎"),
        (24, "Notification/YerKalmadi4Saat", "😅"),
        (48, "Notification/GeriDon8Saat", "😉"),
    };

    private readonly IReminders servis;
    private readonly IKeyValueStore depo;

    private readonly Araclar Araclar;

    public Notifications(IReminders servis, IKeyValueStore depo, Araclar araclar)
    {
        Araclar = araclar;
        this.servis = servis;
        this.depo = depo;
    }

    /// <summary>Reminders are on exactly when the stored value is 1 (on in a fresh install).</summary>
    public static bool NotificationsActive(IKeyValueStore depo) => depo.GetInt(Anahtar, 1) == 1;

    public static void SetNotificationsActive(IKeyValueStore depo, bool value) => depo.SetInt(Anahtar, value ? 1 : 0);

    /// <summary>The game started: reminders scheduled earlier are cancelled.</summary>
    public void Baslat() => servis.Initialize();

    /// <summary>The game lost (false) or regained (true) the focus.</summary>
    public void OnApplicationFocus(bool odak)
    {
        if (odak || !NotificationsActive(depo))
        {
            servis.Initialize();
            return;
        }
        // A second loss of focus without a return in between must not schedule everything twice.
        servis.Initialize();
        string baslik = Araclar.GetTranslationText("Notification/Baslik");
        foreach (var (saat, anahtar, emoji) in hatirlaticilar)
            servis.Schedule(baslik, Araclar.GetTranslationText(anahtar) + " " + emoji, TimeSpan.FromHours(saat));
    }
}

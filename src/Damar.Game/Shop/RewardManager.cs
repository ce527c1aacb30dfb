namespace Damar.Game;

/// <summary>
/// The one gateway of every reward action: the bonus is granted at once, after the click sound.
/// Limits and cooldowns belong to the buttons that offer the rewards.
/// </summary>
public sealed class RewardManager
{
    public static RewardManager? ornek;

    /// <summary>The reward being granted, or none.</summary>
    public Action? rewardAction;

    public void Baslat() => ornek = this;

    public void Birak()
    {
        if (ReferenceEquals(ornek, this)) ornek = null;
    }

    public void RewardAction(Action reward)
    {
        rewardAction = reward;
        Ses.ornek?.Oynat(AudioIDs.Genel_Click1);
        rewardAction?.Invoke();
        rewardAction = null;
    }
}

namespace Damar.Game;

/// <summary>
/// The one gateway of every reward action: the bonus is granted at once, after the click sound.
/// Limits and cooldowns belong to the buttons that offer the rewards. One for each game scene
/// (<see cref="GameScene.RewardManager"/>).
/// </summary>
public sealed class RewardManager(Ses ses)
{
    /// <summary>The reward being granted, or none.</summary>
    public Action? rewardAction;

    public void RewardAction(Action reward)
    {
        rewardAction = reward;
        if (ses.Basladi) ses.Oynat(AudioIDs.Genel_Click1);
        rewardAction?.Invoke();
        rewardAction = null;
    }
}

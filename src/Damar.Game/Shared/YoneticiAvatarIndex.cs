namespace Damar.Game;

/// <summary>A manager's look; the two female looks take their names from the female pool.</summary>
public enum YoneticiAvatarIndex
{
    Male_1 = 0,
    Male_2 = 1,
    Female_1 = 2,
    Female_2 = 3,
}

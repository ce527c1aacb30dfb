namespace Damar.Game;

/// <summary>A manager's grade; Expert is the grade of super-manager cards.</summary>
public enum Deneyim
{
    Expert = 0,
    Junior = 1,
    Senior = 2,
    Executive = 3,
}

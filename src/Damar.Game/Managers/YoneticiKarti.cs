namespace Damar.Game;

/// <summary>A stack of super-manager cards of one skill.</summary>
public partial class YoneticiKarti
{
    public Yetenek yetenek;
    public int seviye;

    /// <summary>Cards of the last addition.</summary>
    public int kartEkle;

    /// <summary>Cards collected towards the next level.</summary>
    public int solKart;

    public Position position;
}

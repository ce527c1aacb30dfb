using Damar.Engine.Scene;

namespace Damar.Game;

/// <summary>A tutorial arrow, in the mine or on the interface: what the chain's steps need of it.</summary>
public interface IOgreticiOku
{
    Node? HedefNode { get; }
    bool Gorunur { get; }
    void Goster(Node? hedef);
    void Gizle();
}

namespace Damar.Game;

// The managers' hooks have their bodies in managers/GameManager.Yonetici.cs and
// managers/GameScene.Yonetici.cs.

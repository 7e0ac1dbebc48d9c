namespace Tovrin.Game.Startup;

/// <summary>The kind of scene the player is in.</summary>
public enum SceneType { Intro = 0, Load = 1, Game = 2 }

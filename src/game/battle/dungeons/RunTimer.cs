namespace Tovrin.Game.Battle;

/// <summary>The run timer of a dungeon display: none when the pack has no time limit.</summary>
public enum RunTimerState { None = 0, Playing = 1, Pause = 2, Finish = 3 }

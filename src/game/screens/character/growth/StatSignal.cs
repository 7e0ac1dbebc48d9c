namespace Tovrin.Game.Screens.Character;

/// <summary>
/// The change signal of one stat cell, as something a row can join and leave: the cells keep their signal in a field,
/// and a delegate handed out by value would only ever change a copy.
/// </summary>
public readonly record struct StatSignal(Action<Action> Subscribe, Action<Action> Unsubscribe);

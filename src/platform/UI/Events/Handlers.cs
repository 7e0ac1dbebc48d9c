namespace Tovrin.Platform.UI;

// What a component implements to hear the pointer. The event system finds the nearest node, from the one hit
// upward, that has a handler of the kind, and calls every active handler of that kind on it.

public interface IPointerDown { void OnPointerDown(PointerEvent e); }

/// <summary>Goes to the node that got the down, wherever the pointer is now.</summary>
public interface IPointerUp { void OnPointerUp(PointerEvent e); }

/// <summary>A down and an up on the same node, with no drag between.</summary>
public interface IPointerClick { void OnPointerClick(PointerEvent e); }

public interface IBeginDrag { void OnBeginDrag(PointerEvent e); }
public interface IDrag { void OnDrag(PointerEvent e); }
public interface IEndDrag { void OnEndDrag(PointerEvent e); }

/// <summary>The mouse wheel over the node.</summary>
public interface IScroll { void OnScroll(PointerEvent e); }

/// <summary>Marks a drag handler that follows the pointer from the first move (a slider's knob), with no threshold.</summary>
public interface IDragAtOnce { }

/// <summary>Told at the down that a drag may follow (a scroll view stops gliding when touched).</summary>
public interface IPotentialDrag { void OnPotentialDrag(PointerEvent e); }

using System.Collections;

namespace Tovrin.Game.Startup;

/// <summary>
/// Runs a routine several of its frame steps per frame: the loading's work yields often to keep the screen moving,
/// and a fixed number of steps a frame (not a time budget) keeps a headless run repeatable. Waits still wait.
/// </summary>
static class Hurry
{
    public static IEnumerator Steps(IEnumerator body, int stepsPerFrame)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(body);
        int steps = 0;
        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case IEnumerator nested:
                    stack.Push(nested);
                    break;
                case null:
                    if (++steps < stepsPerFrame) break;
                    steps = 0;
                    yield return null;
                    break;
                default:
                    steps = 0;
                    yield return top.Current;
                    break;
            }
        }
    }
}

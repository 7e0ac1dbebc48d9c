/*
 * Shows waiting dots from a routine that lives while the component is enabled; currentCnt survives
 * disabling, so enabling resumes at the last count.
 */
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.UI;

/// <summary>Waiting dots: none, one, two … one more every interval, then from none again.</summary>
public sealed class UICommaAni : Component
{
    public Label lb = null!;
    public int commaCnt = 3;
    public float interval = 1;
    public int currentCnt;

    protected override void OnEnable() => StartRoutine(Loop());
    protected override void OnDisable() => StopAllRoutines();

    System.Collections.IEnumerator Loop()
    {
        while (true)
        {
            lb.Text = new string('.', currentCnt);
            yield return Wait.Seconds(interval);
            // With commaCnt 3 the counts run 0, 1, 2, 0; Max keeps the divisor above zero.
            currentCnt = (currentCnt + 1) % Math.Max(1, commaCnt);
        }
    }
}

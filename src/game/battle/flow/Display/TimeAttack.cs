using Tovrin.Game.Tables;
using Tovrin.Game.Values;
using System.Numerics;
using Tovrin.Platform;
using Tovrin.Platform.UI;

namespace Tovrin.Game.Battle;

/// <summary>
/// The gauge that times a fight with a limit and shows how much of the enemies' hit points is left. It counts down
/// by itself and records when the time ran out; the combat states read <see cref="working"/> and <see cref="result"/>.
/// </summary>
public sealed class TimeAttack : Component
{
    public enum ResultType { None = 0, FinishTime = 1, ForceHide = 2 }
    public const float FadeSeconds = 1, TrailRate = 3;
    /// <summary>"{0:0.0}초", the battle's own timer word.</summary>
    public const int TimerTextNo = 7314;

    public float maxTime, startTime;
    public InfiniteNumber totalHp;
    public bool working;
    public ResultType result;
    public float alpha;
    public float timeFill, timeEffectFill, hpFill, hpEffectFill;
    public string lbTime = "", lbHp = "";
    /// <summary>Told when the gauge's look changes (fills, texts, opacity); the panel's widgets follow it.</summary>
    public Action<TimeAttack>? changed;
    Routine? fading;

    protected override bool WantsUpdate => true;

    public void startTimer(float limitTime, InfiniteNumber totalHp)
    {
        // A fade still running from the last fight would switch this timer off when it ends.
        StopRoutine(fading);
        fading = null;
        working = true;
        Node.SetActive(true);
        alpha = 1;
        result = ResultType.None;
        maxTime = limitTime;
        startTime = Time.Now;
        setGauge(maxTime);
        this.totalHp = totalHp;
        setGaugeHp(totalHp);
    }

    public void setGauge(float remainTime)
    {
        timeFill = maxTime > 0 ? Math.Clamp(remainTime / maxTime, 0, 1) : 0;
        lbTime = Strings.Format(TimerTextNo, remainTime);
        changed?.Invoke(this);
    }

    public void setGaugeHp(InfiniteNumber remainHp)
    {
        if (!working) return;
        hpFill = ratio(remainHp, totalHp);
        lbHp = $"{UtilString.toUnitStr(remainHp)} / {UtilString.toUnitStr(totalHp)}";
        changed?.Invoke(this);
    }

    /// <summary>remain ÷ total as a big-number ratio held to 0..1; no hit points in total is an empty gauge.</summary>
    public static float ratio(InfiniteNumber remain, InfiniteNumber total)
    {
        if (total <= 0 || remain <= 0) return 0;
        if (remain >= total) return 1;
        return (float)(double)(remain * 1_000_000 / total) / 1_000_000f;
    }

    protected override void Update()
    {
        MonsterName.cover(this, Node.Get<UiRect>() is { } rect ? MonsterName.WorldBox(rect) : null);
        if (result != ResultType.None) return;
        float elapsed = Time.Now - startTime;
        if (maxTime <= elapsed)
        {
            result = ResultType.FinishTime;
            fading = StartRoutine(hideAni());
            return;
        }
        setGauge(maxTime - elapsed);
        timeEffectFill = processEffectFill(timeFill, timeEffectFill, Time.Delta);
        hpEffectFill = processEffectFill(hpFill, hpEffectFill, Time.Delta);
    }

    protected override void OnDisable() => MonsterName.cover(this, null);

    /// <summary>The trailing gauge closes on its gauge at a rate of its gap, and jumps up to it.</summary>
    public static float processEffectFill(float bar, float effect, float dt)
    {
        if (bar < effect) return Math.Max(bar, effect - (effect - bar) * dt * TrailRate);
        return bar;
    }

    public void hide(bool immediate)
    {
        if (result == ResultType.ForceHide) return;
        result = ResultType.ForceHide;
        if (immediate)
        {
            StopRoutine(fading);
            fading = null;
            Node.SetActive(false);
            working = false;
            return;
        }
        StopAllRoutines();
        fading = StartRoutine(hideAni());
    }

    public System.Collections.IEnumerator hideAni()
    {
        float from = alpha;
        for (float t = 0; t < FadeSeconds; t += Time.Delta)
        {
            alpha = from * (1 - t / FadeSeconds);
            changed?.Invoke(this);
            yield return null;
        }
        alpha = 0;
        fading = null;
        Node.SetActive(false);
        working = false;
    }
}

using System.Collections;
using Tovrin.Game.Tables;
using Tovrin.Platform;

namespace Tovrin.Game.Story;

/// <summary>
/// One step of a story pack. It enters, plays until a touch, a timer, a popup's outcome or its own end moves it on,
/// then ends and names the next step. States: 0 entering, 1 playing, 2 ending, 3 finished.
/// </summary>
public abstract class iSCState
{
    public const string SkipAfterFinishLog = "finish 상태에서 스킵은 들어올 수 없음";
    public InfoEventScena info = null!;
    public SC_StateMachine objMachine = null!;
    public EventScenario scenario = null!;
    public Action<iSCState>? actionNextStep;
    public int state;
    /// <summary>The step number to go to when this step finishes; 0 is the next row.</summary>
    public int nextInfoNo;

    public abstract void onEnter();
    public abstract IEnumerator coPlay();
    public abstract IEnumerator coFinish();
    public abstract void onExit();

    public IEnumerator coMain(InfoEventScena row, SC_StateMachine machine, Action<iSCState> callback)
    {
        info = row;
        objMachine = machine;
        scenario = machine.scenario;
        actionNextStep = callback;
        state = 0;
        onEnter();
        // A popup may already have ended the step while it was being entered.
        if (state != 0) yield break;
        state = 1;
        yield return coPlay();
        goNext(info.move_flow_no);
    }

    public void goNext(int nextNo)
    {
        if (state >= 2)
        {
            nextInfoNo = nextNo;
            return;
        }
        state = 2;
        objMachine.StopAllRoutines();
        objMachine.StartRoutine(coEnd(nextNo));
    }

    public void skip()
    {
        int target = info.skip_move_flow_no > 0 ? info.skip_move_flow_no : info.no + 1;
        switch (state)
        {
            case 3: Log.Error(SkipAfterFinishLog); break;
            case 2: nextInfoNo = target; break;
            default:
                objMachine.StopAllRoutines();
                objMachine.StartRoutine(coEnd(target));
                break;
        }
    }

    public IEnumerator coEnd(int nextNo)
    {
        nextInfoNo = nextNo;
        yield return coFinish();
        finish();
    }

    public void finish()
    {
        state = 3;
        objMachine.StopAllRoutines();
        onExit();
        actionNextStep?.Invoke(this);
    }
}

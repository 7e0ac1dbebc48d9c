using System.Collections;
using Tovrin.Game.Online;
using Tovrin.Game.Tables;
using Tovrin.Platform;
using Tovrin.Platform.Text;

namespace Tovrin.Game.Story;

/// <summary>
/// The story's main text in the middle of the stage: a step's text typed out, then a short pause, then done. The
/// text bar derives from it.
/// </summary>
public class SC_MainText : Component
{
    public const float AfterTyping = 0.1f;
    public float delayPerText = StoryTyping.DelayPerText;
    public Label lbDesc = null!;
    public InfoEventScena? info;
    /// <summary>False from <see cref="play"/> until its completion callback; stopping sets it too.</summary>
    public bool isComplete = true;
    protected Action? actionComplete;
    /// <summary>The typing in progress, or none.</summary>
    protected Routine? coText;
    readonly List<Label> typing = new();
    bool fast;

    public bool isTyping => coText != null;

    public virtual void play(InfoEventScena row, Action onComplete)
    {
        stop();
        Node.SetActive(true);
        isComplete = false;
        actionComplete = onComplete;
        info = row;
        StartRoutine(coPlayScenario());
    }

    public void stop()
    {
        isComplete = true;
        actionComplete = null;
        foreach (var l in typing) StoryTyping.complete(l);
        typing.Clear();
        coText = null;
        StopAllRoutines();
    }

    /// <summary>Ends the typing at once: the full text stands in its label.</summary>
    public void fastPlay()
    {
        if (coText == null) return;
        fast = true;
        foreach (var l in typing) StoryTyping.complete(l);
    }

    public void hide()
    {
        stop();
        Node.SetActive(false);
    }

    /// <summary>What the story calls the hero until the player has named him.</summary>
    public const int UnnamedHero = 24200;

    /// <summary>The hero's name as the story prints it: the player's nickname, exactly as typed, or his title before he has one.</summary>
    public static string heroName() =>
        NetworkManager.nickName.Length > 0 ? RichText.Escape(NetworkManager.nickName) : Strings.get(UnnamedHero);

    /// <summary>A text by number; "{0}" becomes the hero's name, and a particle pair after it the one that fits.</summary>
    public static string getString(int textNo)
    {
        string s = Strings.get(textNo);
        return s.Contains("{0}", StringComparison.Ordinal) ? Particles.Resolve(s.Replace("{0}", heroName(), StringComparison.Ordinal)) : s;
    }

    /// <summary>A speaker's name by number: the nickname title names the hero, as it does over fights.</summary>
    public static string getTitle(int textNo) => textNo == UIScenario.NicknameTitle ? heroName() : getString(textNo);

    protected virtual IEnumerator coPlayScenario()
    {
        var row = info!;
        if (row.main_text_no <= 0) lbDesc.Node.SetActive(false);
        else
        {
            lbDesc.Node.SetActive(true);
            lbDesc.Text = "";
            yield return typeTexts((lbDesc, getString(row.main_text_no)));
        }
        yield return Wait.Seconds(AfterTyping);
        finishPlay();
    }

    protected void finishPlay()
    {
        isComplete = true;
        var done = actionComplete;
        actionComplete = null;
        done?.Invoke();
    }

    /// <summary>Types the labels together and waits until the longest is out, or until <see cref="fastPlay"/>.</summary>
    protected IEnumerator typeTexts(params (Label label, string text)[] texts)
    {
        fast = false;
        typing.Clear();
        float longest = 0;
        foreach (var (label, text) in texts)
        {
            float seconds = StoryTyping.duration(text, delayPerText);
            StoryTyping.type(label, text, seconds);
            typing.Add(label);
            longest = Math.Max(longest, seconds);
        }
        coText = StartRoutine(waitTyping(longest));
        yield return coText;
    }

    IEnumerator waitTyping(float seconds)
    {
        float end = Time.Now + seconds;
        while (!fast && Time.Now < end) yield return null;
        foreach (var l in typing) StoryTyping.complete(l);
        typing.Clear();
        coText = null;
    }
}

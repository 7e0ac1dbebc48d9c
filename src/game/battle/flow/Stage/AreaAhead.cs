using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Game.Values;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

/// <summary>
/// Opens, one package a quiet frame, what entering another area will read for the first time in the session: the
/// monsters (template, rig and pictures) of that area, the monsters their skills summon, and its background's pictures.
/// It runs only while a change of area is under way, from the moment it begins (a win on an area's last stage, a loss
/// that falls back into the area before, a stage picked on the stage screen) until the new area is entered, so the
/// packages are read over the frames of the fade and the entry finds them kept, as it does for an area seen before,
/// instead of reading them all in its one frame. A stage cursor moved without a change (an account's saved cursor)
/// reads nothing. What the reading leaves behind goes at the entry's loading pause, as it did when the entry read it.
/// Its node is active only over a change, so the rest of the time it costs no frame anything.
/// </summary>
public sealed class AreaAhead : Component
{
    /// <summary>
    /// The game time between two packages: a minimised window plays a tenth of a second of frames at each wake, and so
    /// reads at most one package in each; a fade of a second leaves room for the few an area needs.
    /// </summary>
    public const float Spacing = 0.1f;
    InfoArea? plannedFor, entered;
    DataContent? content;
    double nextAt;
    long busyFrame = -1;
    readonly Queue<string> monsters = new();
    readonly Queue<string> backgrounds = new();
    readonly HashSet<string> seen = new(StringComparer.Ordinal);

    protected override bool WantsUpdate => true;

    /// <summary>
    /// A change of area begins: from this frame until <see cref="end"/> the frames open what entering the cursor's area
    /// of <paramref name="content"/> will read; none when that is <paramref name="from"/>, the area being left.
    /// </summary>
    public void begin(DataContent content, InfoArea from)
    {
        if (content.lastArea?.Value is not { } area || ReferenceEquals(area, from)) { end(); return; }
        (this.content, entered) = (content, from);
        plan(content, area);
        Node.SetActive(true);
    }

    /// <summary>The area is entered (or another content taken up): nothing more is read for the change.</summary>
    public void end()
    {
        Node.SetActive(false);
        (content, entered, plannedFor) = (null, null, null);
        monsters.Clear();
        backgrounds.Clear();
    }

    /// <summary>Tells that the frame already did its share of the work made ahead (a monster's body or controller).</summary>
    public void busy() => busyFrame = Time.FrameCount;

    // After the frame's input, updates and routines: a popup opened anywhere in it, or in the frame before, has its
    // frames to itself.
    protected override void LateUpdate()
    {
        if (busyFrame == Time.FrameCount || PopupManager.openedLately()) return;
        if (content != null && entered != null) openOne(content, entered);
    }

    bool openOne(DataContent content, InfoArea entered)
    {
        // The cursor moved again within the change (another stage picked during the fade).
        if (content.lastArea?.Value is not { } area || ReferenceEquals(area, entered)) return false;
        if (!ReferenceEquals(plannedFor, area)) plan(content, area);
        if (Time.NowPrecise < nextAt) return false;
        while (monsters.TryDequeue(out var name))
        {
            bool had = BattleTemplates.monsters.ContainsKey(name);
            if (BattleTemplates.findMonster(name) is not { } t) continue;
            if (!had) { queueSummons(t); return opened(); }
        }
        while (backgrounds.TryDequeue(out var bg))
            if (ResManager.openBackgroundArtAhead(bg)) return opened();
        return false;
    }

    bool opened()
    {
        nextAt = Time.NowPrecise + Spacing;
        return true;
    }

    void plan(DataContent content, InfoArea area)
    {
        plannedFor = area;
        monsters.Clear();
        backgrounds.Clear();
        seen.Clear();
        foreach (int no in ResManager.getMonstersInContent(content, area)) queue(no);
        if (area.area_bg_prefab.Length > 0) backgrounds.Enqueue(area.area_bg_prefab);
    }

    void queue(int monsterNo)
    {
        if (!Config.tableInfoMonster.TryGetValue(monsterNo, out var mon)) return;
        if (mon.prefabName.Length > 0 && seen.Add(mon.prefabName)) monsters.Enqueue(mon.prefabName);
    }

    // The monsters a new template's skills summon are read after it, as the entry's preload would read them.
    void queueSummons(MonsterTemplate t)
    {
        foreach (int no in MonsterPreload.skillsOf(t))
        {
            if (!Config.tableInfoSkill.TryGetValue(no, out var skill)) continue;
            foreach (int pack in MonsterPreload.summonPacks(skill))
                if (Config.tableSkillSummonFromPack.TryGetValue(pack, out var spawns))
                    foreach (var spawn in spawns) queue(spawn.monsterId);
        }
    }
}

/*
 * Picks targets from one team for units and skills, by slot, at random, by distance or by a span
 * of X. Nearest searches run through closest and the span lists through inRange, each taking a
 * predicate that says which units count. The yes/no and counting queries repeat the list tests
 * inline to avoid building a list, so a changed rule must be changed in both.
 */
using System.Numerics;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

// Target queries along the battle line: every lower bound is included, every upper bound excluded.
public partial class TeamManager
{
    /// <summary>
    /// Neither this nor getFirstPlayer tests isPlayable, so callers must check the unit's state
    /// themselves.
    /// </summary>
    public PlayerableObject? getPlayer(int posIdx) => players.Members().FirstOrDefault(p => p.positionIdx == posIdx);
    public PlayerableObject? getFirstPlayer() => players.Members().FirstOrDefault();
    public List<PlayerableObject> getActivePlayers()
    {
        var list = new List<PlayerableObject>(players.Count);
        foreach (var p in players.Live) if (p.isPlayable) list.Add(p);
        return list;
    }

    public bool hasActivePlayer()
    {
        foreach (var p in players.Live) if (p.isPlayable) return true;
        return false;
    }

    public PlayerableObject? getRandPlayers()
    {
        var live = getActivePlayers();
        return live.Count == 0 ? null : live[Rand.Range(0, live.Count)];
    }

    public PlayerableObject? getCloseLive(Vector3 pos) => closest(pos, p => p.isPlayable);
    public PlayerableObject? getCloseHitable(Vector3 pos) => closest(pos, p => p.isHitable());

    /// <summary>
    /// Compares squared distances, which order the same as real ones. On a tie the earlier unit in
    /// Live stays, and null means none passed the predicate.
    /// </summary>
    PlayerableObject? closest(Vector3 pos, Func<PlayerableObject, bool> take)
    {
        PlayerableObject? best = null;
        float bestD = float.MaxValue;
        foreach (var p in players.Live)
        {
            if (!take(p)) continue;
            float d = Vector3.DistanceSquared(p.Node.WorldPosition, pos);
            if (d < bestD) { bestD = d; best = p; }
        }
        return best;
    }

    /// <summary>
    /// The centre unit is itself in the result if it belongs to this team and passes the tests; a
    /// hitRange of 0 gives an empty span and finds nobody.
    /// </summary>
    public List<PlayerableObject> getPlayers(PlayerableObject centerP, float hitRange) =>
        inRange(centerP.X - hitRange, centerP.X + hitRange, p => !p.IsDeadReserve());

    public int getPlayersCnt(PlayerableObject centerP, float hitRange)
    {
        float lo = centerP.X - hitRange, hi = centerP.X + hitRange;
        int n = 0;
        foreach (var p in players.Live) if (p.isPlayable && !p.IsDeadReserve() && p.X >= lo && p.X < hi) n++;
        return n;
    }

    /// <summary>
    /// Unlike the overload centred on a unit, this keeps units for which IsDeadReserve is true.
    /// </summary>
    public List<PlayerableObject> getPlayers(float x, float hitRange) => inRange(x - hitRange, x + hitRange, _ => true);

    public List<PlayerableObject> getPlayers2(PlayerableObject owner, float hitRange)
    {
        var (lo, hi) = ahead(owner, hitRange);
        return inRange(lo, hi, p => p != owner && !p.IsDeadReserve());
    }

    /// <summary>Whether <see cref="getPlayers2"/> would find anyone, without making the list.</summary>
    public bool hasPlayers2(PlayerableObject owner, float hitRange)
    {
        var (lo, hi) = ahead(owner, hitRange);
        foreach (var p in players.Live)
            if (p.isPlayable && p != owner && !p.IsDeadReserve() && p.X >= lo && p.X < hi) return true;
        return false;
    }

    /// <summary>
    /// With the owner at X 4 and a range of 3, facing right gives 4 to 7 and otherwise 1 to 4, so a
    /// unit at exactly 4 is found only when facing right.
    /// </summary>
    static (float lo, float hi) ahead(PlayerableObject owner, float hitRange)
    {
        float o = owner.X;
        return owner.frontDir.X > 0 ? (o, o + hitRange) : (o - hitRange, o);
    }

    /// <summary>The members inside a box placed at x: the box's x offset and full x size.</summary>
    public List<PlayerableObject> getPlayers(float x, float boxOffsetX, float boxSizeX) =>
        inRange(x + boxOffsetX - boxSizeX, x + boxOffsetX + boxSizeX, _ => true);

    List<PlayerableObject> inRange(float lo, float hi, Func<PlayerableObject, bool> take)
    {
        var list = new List<PlayerableObject>();
        foreach (var p in players.Live) if (p.isPlayable && take(p) && p.X >= lo && p.X < hi) list.Add(p);
        return list;
    }
}

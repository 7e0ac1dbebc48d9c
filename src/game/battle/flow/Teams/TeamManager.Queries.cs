using System.Numerics;
using Tovrin.Platform;

namespace Tovrin.Game.Battle;

// Target queries along the battle line: every lower bound is included, every upper bound excluded.
public partial class TeamManager
{
    public PlayerableObject? getPlayer(int posIdx) => players.Members().FirstOrDefault(p => p.positionIdx == posIdx);
    public PlayerableObject? getFirstPlayer() => players.Members().FirstOrDefault();
    public List<PlayerableObject> getActivePlayers() => players.Members().Where(p => p.isPlayable).ToList();

    public PlayerableObject? getRandPlayers()
    {
        var live = getActivePlayers();
        return live.Count == 0 ? null : live[Rand.Range(0, live.Count)];
    }

    public PlayerableObject? getCloseLive(Vector3 pos) => closest(pos, p => p.isPlayable);
    public PlayerableObject? getCloseHitable(Vector3 pos) => closest(pos, p => p.isHitable());

    PlayerableObject? closest(Vector3 pos, Func<PlayerableObject, bool> take)
    {
        PlayerableObject? best = null;
        float bestD = float.MaxValue;
        foreach (var p in players.Members())
        {
            if (!take(p)) continue;
            float d = Vector3.DistanceSquared(p.Node.WorldPosition, pos);
            if (d < bestD) { bestD = d; best = p; }
        }
        return best;
    }

    public List<PlayerableObject> getPlayers(PlayerableObject centerP, float hitRange) =>
        inRange(centerP.X - hitRange, centerP.X + hitRange, p => !p.IsDeadReserve());

    public int getPlayersCnt(PlayerableObject centerP, float hitRange) => getPlayers(centerP, hitRange).Count;

    public List<PlayerableObject> getPlayers(float x, float hitRange) => inRange(x - hitRange, x + hitRange, _ => true);

    public List<PlayerableObject> getPlayers2(PlayerableObject owner, float hitRange)
    {
        float o = owner.X;
        var (lo, hi) = owner.frontDir.X > 0 ? (o, o + hitRange) : (o - hitRange, o);
        return inRange(lo, hi, p => p != owner && !p.IsDeadReserve());
    }

    /// <summary>The members inside a box placed at x: the box's x offset and full x size.</summary>
    public List<PlayerableObject> getPlayers(float x, float boxOffsetX, float boxSizeX) =>
        inRange(x + boxOffsetX - boxSizeX, x + boxOffsetX + boxSizeX, _ => true);

    List<PlayerableObject> inRange(float lo, float hi, Func<PlayerableObject, bool> take) =>
        players.Members().Where(p => p.isPlayable && take(p) && p.X >= lo && p.X < hi).ToList();
}

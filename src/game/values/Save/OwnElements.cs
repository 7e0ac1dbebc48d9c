namespace Tovrin.Game.Values;

// The small element records shared by the save sections. Big numbers are plain decimal text here.

/// <summary>Base of every section of the save document.</summary>
public class OwnWarpCommon;

public class OwnCount { public int id; public string? cnt; }
public class OwnLevel { public int id; public int lv; }
public class OwnLevelExp { public int id; public int lv; public int exp; }
public class OwnLevelActive { public int id; public int act; public int lv; }
public class OwnActive { public int id; public int activate; }
/// <summary>A point in time as game-clock ticks.</summary>
public class OwnTime { public int id; public long time; }

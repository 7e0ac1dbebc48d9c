namespace Tovrin.Game.Tables;

// Key and picture pairs that screens carry as designer data; a screen takes the entry whose key matches.
// A picture is named by its art key.

public sealed class BagIconInfo { public Defines.BagType bType; public string spIcon = ""; }
public sealed class AttGradeSprite { public int grade; public string sp = ""; }
public sealed class StanceTexture { public Values.PlayerStance stance; public string tex = ""; }
public sealed class TimerIconSprite { public Defines.ContentType dungeonType; public string sp = ""; }
public sealed class ClassIcon { public int type; public string sprite = ""; }
public sealed class GradeTexture { public int grade; public string tex = ""; }
public sealed class IdTexure { public int id; public string tex = ""; }
public sealed class ContentFile { public string area = ""; public string stagePack = ""; public string stage = ""; }

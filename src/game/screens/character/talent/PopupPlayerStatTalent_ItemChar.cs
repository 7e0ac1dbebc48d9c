using Tovrin.Game.Battle;
using Tovrin.Game.State;
using Tovrin.Game.Tables;
using Tovrin.Game.UI;
using Tovrin.Platform;
using Tovrin.Platform.UI;
using Tovrin.Platform.Animation;

namespace Tovrin.Game.Screens.Character;

/// <summary>
/// The hero as a talent type shows him: in the stance of the type, dressed in the talent's skin while the player
/// wears it. It follows the costume signal while shown. Without the hero's rig (before the art is loaded) the type's
/// emblem stands in.
/// </summary>
public sealed class PopupPlayerStatTalent_ItemChar : Component
{
    public const string HeroRig = "hero", MagicIdle = "stance_a_idle_ui", MeleeIdle = "stance_b_idle_ui";
    const float FigureScale = 0.9f, FootRoom = 16;

    public readonly record struct CharSkin(Defines.TalentType tType, SkeletonGraphic skeleton);

    public readonly List<CharSkin> chars = new();
    public Image emblem = null!;
    public Defines.TalentType type;
    bool listening;

    public static Node Template(string name = "TalentChar")
    {
        var c = new PopupPlayerStatTalent_ItemChar();
        var root = Kit.Box(name, Kit.Picture(out c.emblem, "", "Emblem").Fill());
        c.emblem.PreserveAspect = true;
        root.Add(c);
        return root;
    }

    /// <summary>Dresses the figure for a talent type; the emblem is the type's closing talent.</summary>
    public void setType(Defines.TalentType t, int emblemNo)
    {
        type = t;
        emblem.Sprite = ResManager.TalentImage(emblemNo.ToString(System.Globalization.CultureInfo.InvariantCulture));
        emblem.Enabled = emblem.Sprite != null;
        if (chars.Count == 0 && RigLibrary.rigs.TryGetValue(HeroRig, out var rig))
        {
            // The rig stands on its origin: it goes at the bottom middle of the box.
            var figure = Kit.Box("Figure").Size(1, 1).Place(new(0.5f, 0), new(0, FootRoom));
            var skeleton = figure.Add(new SkeletonGraphic { UnitsPerRigUnit = SkeletonGraphic.DefaultUnitsPerRigUnit * FigureScale });
            skeleton.Initialize(rig);
            Node.AddChild(figure);
            chars.Add(new CharSkin(t, skeleton));
        }
        for (int i = 0; i < chars.Count; i++) chars[i] = chars[i] with { tType = t };
        foreach (var c in chars) c.skeleton.SetAnimation(0, t == Defines.TalentType.Destruction ? MeleeIdle : MagicIdle, true);
        // The figure takes the emblem's place once it can be drawn.
        emblem.Node.SetActive(chars.Count == 0);
        refresh();
    }

    protected override void OnEnable()
    {
        if (!listening)
        {
            listening = true;
            GlobalEvent.onChangeCostumeShape += refresh;
        }
        refresh();
    }

    protected override void OnDisable()
    {
        if (!listening) return;
        listening = false;
        GlobalEvent.onChangeCostumeShape -= refresh;
    }

    protected override void OnDestroy() => OnDisable();

    public void refresh()
    {
        var settings = Config.settings;
        if (settings == null) return;
        foreach (var c in chars)
        {
            bool worn = c.tType switch
            {
                Defines.TalentType.Destruction => Data.Player.useSkinDest,
                Defines.TalentType.Abyss => Data.Player.useSkinAbyss,
                _ => false,
            };
            var skin = worn ? settings.SkinTalent : settings.SkinDefault;
            if (skin != null) c.skeleton.SetSkin(skin);
            c.skeleton.Skeleton?.SetToSetupPose();
        }
    }
}

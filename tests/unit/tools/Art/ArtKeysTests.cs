/*
 * Runs ArtKeys.Check on small made-up tables and files with known gaps and compares the problem
 * lines it reports. Each test writes its files into the fixture's content folder first, because
 * the inventory is read from that folder just before the check. The first test asks that the
 * expected lines be among those reported and that certain words be absent; the second compares the
 * full list of lines about templates and its skill file.
 */
using Tovrin.Tools.Check;
using Tovrin.Tools.Packer;

namespace Tovrin.Tests.Tools.Art;

public sealed class ArtKeysTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so files written by one test are not
    /// seen by the other.
    /// </summary>
    readonly ArtFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Builds a table in memory; the path is only a label for the reported lines, and no such file
    /// is written. Cells are split at each comma with no quoting.
    /// </summary>
    static CheckedSheet Sheet(string name, string header, params string[] rows)
    {
        var names = header.Split(',');
        var columns = names.ToDictionary(n => n, _ => new List<string>());
        foreach (var row in rows)
        {
            var cells = row.Split(',');
            // A short row is filled up with empty cells, and cells beyond the header are dropped:
            // under "no,skin_name", the row "1" gives an empty skin_name.
            for (int i = 0; i < names.Length; i++) columns[names[i]].Add(i < cells.Length ? cells[i] : "");
        }
        return new CheckedSheet(name, $"content/tables/{name}.csv", columns.ToDictionary(c => c.Key, c => (IReadOnlyList<string>)c.Value));
    }

    [Fact]
    public void EveryMissingPictureRigSkinBoneAndClipIsReportedAtItsFileAndRowAndWhatExistsIsNot()
    {
        fixture.Write("art/image/mon/image/icon_a.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"/>""");
        // These rigs state only what they add to blob. The hero's clips idle and attack, which the
        // expected lines treat as present, therefore come from the rig it extends.
        fixture.Write("rigs/hero.json", """{ "extends": "blob", "skins": { "talent": {} } }""");
        fixture.Write("rigs/masin.json", """{ "extends": "blob" }""");
        fixture.Write("rigs/npc_sage.json", """{ "extends": "blob", "animations": { "habit": { "duration": 1 } } }""");
        fixture.Write("client/skill_test.json", """
            { "skillLst": [
              { "id": 11, "animation": "attack" },
              { "id": 12, "animation": "idle" },
              { "id": 13, "animation": "jump" },
              { "id": 14, "aniMasin": "jump" },
              { "id": 15, "aniMasin": "idle" },
              { "id": 994, "animation": "attack" } ] }
            """);
        // Row numbers count data rows from 1, without the header. Rows 2 and 4 both name icon_b,
        // which gives one line at row 2 with "1 more row(s)"; row 3 names an absent rig, and row 5
        // a rig whose name lacks the mon_ prefix.
        var mon = Sheet("mon", "no,mon_icon_image,mon_port_image,mon_prefab_name,mon_skin_name",
            "1,icon_a,port_a,mon_blob,blob_red", "2,icon_b,,mon_blob,blob_blue", "3,icon_a,,mon_nothing,", "4,icon_b,,,", "5,icon_a,,slime,");
        var costumes = Sheet("cos_pack", "no,skin_name", "1,talent", "2,cos_pirate");
        var gaps = new Problems();
        ArtKeys.Check([mon, costumes], ArtKeysInventory.Read(fixture.Content), fixture.Content, gaps);

        // A gap that belongs to a whole file or folder, not to a row, is reported at 0.
        string[] expected =
        [
            "content/tables/mon.csv:1: mon_port_image: picture image/mon/portimage/port_a is missing",
            "content/tables/mon.csv:2: mon_icon_image: picture image/mon/image/icon_b is missing (and 1 more row(s))",
            "content/tables/mon.csv:2: mon_skin_name: rig mon_blob has no skin blob_blue",
            "content/tables/mon.csv:3: mon_prefab_name: rig mon_nothing is missing (content/rigs/mon_nothing.json)",
            "content/tables/mon.csv:1: rig mon_blob has no bone ui_bone_aim (and 1 more row(s))",
            "content/tables/mon.csv:5: mon_prefab_name: the game opens prefabs/monsters/slime, but a rig named slime is packed in rigs (name it mon_*)",
            "content/tables/cos_pack.csv:2: skin_name: the hero's rig has no skin cos_pirate",
            "content/rigs/hero.json:0: the hero's rig has no clip stance_a_idle_ui",
            "content/rigs/npc_sage.json:0: rig npc_sage has no clip talk, which a screen plays",
            "content/rigs/npc_clerk.json:0: the screens' rig npc_clerk is missing",
            "content/client/skill_test.json:3: animation: the hero's clip idle fires no \"atk\" (skill 12)",
            "content/client/skill_test.json:7: animation: the hero's clip attack fires no \"change\" (skill 994)",
            "content/client/skill_test.json:5: aniMasin: the companion's rig has no clip jump",
            "content/client/skill_test.json:4: animation: the hero's rig has no clip jump",
            "content/sound:0: sound effect btn_click is missing (content/sound/effect/btn_click.score)",
        ];
        Assert.All(expected, line => Assert.Contains(line, gaps.Lines));
        // The other half of the test: things that exist must not be reported. It matches by
        // substring over all lines, so these words may not turn up in a line about something else
        // either.
        Assert.DoesNotContain(gaps.Lines, l => l.Contains("icon_a", StringComparison.Ordinal) || l.Contains("blob_red", StringComparison.Ordinal)
            || l.Contains("skill 11", StringComparison.Ordinal) || l.Contains("ui_bone_text_1", StringComparison.Ordinal) || l.Contains("skin talent", StringComparison.Ordinal)
            || l.Contains("companion's rig has no clip idle", StringComparison.Ordinal) || l.Contains("no clip habit", StringComparison.Ordinal));
    }

    [Fact]
    public void EverySkillNamesTemplatesThatExistAndPlaysASoundOfItsOwn()
    {
        // Only zap gets a score here; hum is named by a template but has none, which is the first
        // gap expected below.
        fixture.Write("sound/effect/zap.score", "tempo 120\ninst a wave=sine\na: | C5:0.2 |\n");
        string Template(string name, string sound) =>
            $$"""{ "name": "{{name}}", "aniMain": [ { "kind": "sound", "sound": "{{sound}}" } ] }""";
        fixture.Write("templates/skill/skill_zap.json", Template("skill_zap", "zap"));
        fixture.Write("templates/skill/skill_hum.json", Template("skill_hum", "hum"));
        fixture.Write("templates/skill/Skill_Quiet.json", """{ "name": "Skill_Quiet" }""");
        fixture.Write("templates/skill/act/act_empty.json", "{}");
        fixture.Write("templates/skill/projectile/Monster/p_rock.json", "{}");
        fixture.Write("client/skill_magic.json", """
            { "skillLst": [
              { "name": "zap_0", "id": 10, "skillGroupId": 1, "prefabName": "skill_zap", "actList": [ { "prefabName": "act_empty", "projectilePrefabName": "Monster/p_rock" } ] },
              { "name": "zap_2", "id": 12, "skillGroupId": 1, "prefabName": "skill_zap" },
              { "name": "other", "id": 20, "skillGroupId": 2, "prefabName": "skill_zap", "actList": [ { "prefabName": "act_none", "projectilePrefabName": "p_none" } ] },
              { "name": "quiet", "id": 30, "skillGroupId": 3, "prefabName": "Skill_Quiet" },
              { "name": "lost", "id": 40, "skillGroupId": 4, "prefabName": "Skill_Lost" } ] }
            """);
        var gaps = new Problems();
        // With no tables passed in, the gaps come from the content folder alone.
        ArtKeys.Check([], ArtKeysInventory.Read(fixture.Content), fixture.Content, gaps);

        string[] expected =
        [
            "content/templates/skill/skill_hum.json:0: sound: sound effect hum is missing (content/sound/effect/hum.score)",
            "content/client/skill_magic.json:4: prefabName: act template act_none is missing",
            "content/client/skill_magic.json:4: projectilePrefabName: projectile template p_none is missing",
            "content/client/skill_magic.json:4: prefabName: group 2 (other) plays the sound zap of group 1 (content/client/skill_magic.json:2); each skill has its own",
            "content/client/skill_magic.json:5: prefabName: skill 30 (quiet) plays no sound (its template Skill_Quiet names none)",
            "content/client/skill_magic.json:6: prefabName: skill template Skill_Lost is missing (content/templates/skill/Skill_Lost.json)",
        ];
        // The check also reports on content this test does not set up, such as the hero's rig, so
        // only lines about templates or this skill file are kept.
        var mine = gaps.Lines.Where(l => l.Contains("templates/", StringComparison.Ordinal) || l.Contains("skill_magic", StringComparison.Ordinal)).ToList();
        // Both sides are sorted because the order of reporting does not matter; an extra, missing
        // or repeated line still fails.
        Assert.Equal(expected.Order(StringComparer.Ordinal), mine.Order(StringComparer.Ordinal));
    }
}

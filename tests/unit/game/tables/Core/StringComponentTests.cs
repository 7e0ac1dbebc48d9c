/*
 * Checks that a StringComponent fills the Label on its own node when the node first becomes active
 * in the running UI, and leaves the text alone after that. Strings is static, so the test resets
 * it and loads a single built-in text.
 */
using Tovrin.Platform;
using Tovrin.Platform.Text;
using Tovrin.Tests.Platform.UI;

namespace Tovrin.Tests.Game.Tables;

[Collection("Config")]
public class StringComponentTests
{
    [Fact]
    public void A_label_takes_its_text_once_when_first_active()
    {
        Strings.ResetForTests();
        Strings.load(new LocalStringSetting { kr = { new LocalStringData { key = 5, value = "확인" } } });
        var rig = new UiRig();
        var node = new Node("ok");
        var label = node.Add<Label>();
        // Built-in texts are reached by adding LocalOffset to their key, so this finds key 5.
        node.Add(new StringComponent { keyID = Strings.LocalOffset + 5 });
        // Switched off before joining the tree, so that no frame sees it active.
        node.SetActive(false);
        rig.Root.AddChild(node);
        rig.Engine.Frame(UiRig.Dt);
        Assert.Equal("", label.Text); // not active yet

        node.SetActive(true);
        rig.Engine.Frame(UiRig.Dt);
        Assert.Equal("확인", label.Text);

        label.Text = "다른 글";
        node.SetActive(false);
        node.SetActive(true);
        rig.Engine.Frame(UiRig.Dt);
        Assert.Equal("다른 글", label.Text); // set once, not at every activation

        var bare = new Node("bare");
        bare.Add(new StringComponent { keyID = Strings.LocalOffset + 5 });
        rig.Root.AddChild(bare);
        // The check is simply that this frame runs without throwing.
        rig.Engine.Frame(UiRig.Dt); // without a label it does nothing
    }
}

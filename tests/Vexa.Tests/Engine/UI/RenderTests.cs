/*
 * Checks what the UI sends to a renderer: draw order, colours, clipping, button scaling and image
 * options, plus the host's lookups by path. Tests build a scene, run a frame to settle it, then
 * call Draw, which records one render pass as a list of calls. Canvas coordinates grow downwards
 * from the top, while the recorded world rects grow upwards from the bottom, so expected y values
 * are flipped. Several tests change a property and draw again without another frame, relying on
 * rendering to read the current value.
 */
using System.Numerics;
using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Tests.Engine.UI;

public class RenderTests
{
    /// <summary>
    /// A new recorder for each pass keeps calls from an earlier draw out of the result.
    /// </summary>
    static RecordingRenderer Draw(UiTestScene s)
    {
        var r = new RecordingRenderer();
        s.ui.Render(r);
        return r;
    }

    /// <summary>
    /// Gives each image its own shade of red, so a recorded colour identifies the image that was
    /// drawn.
    /// </summary>
    static Color Tag(int i) => new(i / 100f, 0, 0);

    [Fact]
    public void Draws_parents_before_children_in_sibling_order_skipping_hidden_ones()
    {
        using var s = new UiTestScene();
        var a = s.ImageBox("a", null, 0, 0, 100, 100); a.color = Tag(1);
        var a1 = s.ImageBox("a1", a.gameObject, 0, 0, 10, 10); a1.color = Tag(2);
        var a2 = s.ImageBox("a2", a.gameObject, 0, 0, 10, 10); a2.color = Tag(3);
        var b = s.ImageBox("b", null, 0, 0, 100, 100); b.color = Tag(4);
        var hidden = s.ImageBox("hidden", null, 0, 0, 100, 100); hidden.color = Tag(5);
        hidden.gameObject.SetActive(false);
        var off = s.ImageBox("off", null, 0, 0, 100, 100); off.color = Tag(6);
        off.enabled = false;
        // A fully transparent image produces no call of its own, yet its child is still drawn. An
        // inactive object or a disabled image is skipped too.
        var clear = s.ImageBox("clear", null, 0, 0, 100, 100); clear.color = Color.clear;
        s.ImageBox("childOfClear", clear.gameObject, 0, 0, 10, 10).color = Tag(7);
        // Moving a2 to the front of its siblings makes it draw before a1, hence the tags 1, 3, 2.
        a2.transform.SetAsFirstSibling();
        s.host.RunFrames(1);
        Assert.Equal(new[] { Tag(1), Tag(3), Tag(2), Tag(4), Tag(7) }, Draw(s).calls.Select(c => c.color).ToArray());
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_and_zero_hides_the_subtree()
    {
        using var s = new UiTestScene();
        var outer = s.Box("outer", null, 0, 0, 100, 100);
        outer.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = s.Box("inner", outer, 0, 0, 100, 100);
        var group = inner.AddComponent<CanvasGroup>();
        group.alpha = 0.5f;
        s.ImageBox("img", inner, 0, 0, 10, 10).color = new Color(1, 1, 1, 0.8f);
        s.host.RunFrames(1);
        // The two groups and the image multiply: 0.5 * 0.5 * 0.8 = 0.2. Ignoring the parent groups
        // drops the outer factor and leaves 0.5 * 0.8 = 0.4.
        Assert.Equal(0.2f, Assert.Single(Draw(s).calls).color.a, 5);
        group.ignoreParentGroups = true;
        Assert.Equal(0.4f, Assert.Single(Draw(s).calls).color.a, 5);
        group.alpha = 0;
        Assert.Empty(Draw(s).calls);
    }

    /// <summary>
    /// Main and Second share a sorting order, so the one created first draws first; Back at -1 goes
    /// below both and Top at 10 above them.
    /// </summary>
    [Fact]
    public void Root_canvases_draw_by_sorting_order_then_creation()
    {
        using var s = new UiTestScene();
        s.ImageBox("main", null, 0, 0, 10, 10).color = Tag(1);
        var top = s.NewCanvas("Top", sortingOrder: 10);
        s.ImageBox("top", top, 0, 0, 10, 10).color = Tag(2);
        var back = s.NewCanvas("Back", sortingOrder: -1);
        s.ImageBox("back", back, 0, 0, 10, 10).color = Tag(3);
        var second = s.NewCanvas("Second");
        s.ImageBox("second", second, 0, 0, 10, 10).color = Tag(4);
        s.host.RunFrames(1);
        Assert.Equal(new[] { Tag(3), Tag(1), Tag(4), Tag(2) }, Draw(s).calls.Select(c => c.color).ToArray());
    }

    [Fact]
    public void A_mask_clips_its_children_to_its_world_rect()
    {
        using var s = new UiTestScene(540, 960);
        var mask = s.ImageBox("mask", null, 100, 100, 400, 200);
        mask.gameObject.AddComponent<RectMask2D>();
        s.ImageBox("child", mask.gameObject, 0, 0, 1000, 1000);
        s.host.RunFrames(1);
        var calls = Draw(s).calls;
        // The mask's own image is drawn inside the clip as well, so two sprites stand between push
        // and pop.
        Assert.Equal(new[] { "push", "sprite", "sprite", "pop" }, calls.Select(c => c.kind).ToArray());
        // At half scale the mask is 200 by 100 pixels with its top 50 below the screen's top, so
        // its bottom edge is at 960 - 150 = 810 in world space.
        Assert.Equal(new RectF(50, 960 - 150, 200, 100), calls[0].worldRect);
    }

    [Fact]
    public void A_held_button_draws_smaller_around_its_pivot_without_changing_its_rect()
    {
        using var s = new UiTestScene();
        var button = s.ButtonBox("b", null, 100, 100, 200, 200);
        s.ImageBox("label", button.gameObject, 0, 0, 200, 200);
        s.host.RunFrames(1);
        // Both passes record the button first and its label second, which lets the loop compare
        // them by index.
        var normal = Draw(s).calls.Select(c => c.worldRect).ToArray();
        s.runtime.input.MovePointer(s.World(200, 200));
        s.runtime.input.PressPointer();
        s.host.RunFrames(1);
        var held = Draw(s).calls.Select(c => c.worldRect).ToArray();
        for (int i = 0; i < 2; i++)
        {
            Assert.Equal(normal[i].width * 0.95f, held[i].width, 3);
            Assert.Equal(normal[i].max.Y, held[i].max.Y, 3); // the pivot is the top-left corner
        }
        // The shrink exists in the drawing alone; the layout size stays as it was.
        Assert.Equal(new Vector2(200, 200), button.rectTransform.sizeDelta);
    }

    [Fact]
    public void Images_pass_their_fill_and_grey_options_and_fit_the_sprite_aspect()
    {
        using var s = new UiTestScene();
        var sprite = new Sprite("s", 200, 100, () => new byte[200 * 100 * 4]);
        var img = s.ImageBox("img", null, 0, 0, 400, 400);
        img.sprite = sprite;
        // A 200 by 100 sprite in a 400 by 400 box is limited by the width, so it is drawn at 400
        // by 200.
        img.preserveAspect = true;
        img.grey = true;
        s.host.RunFrames(1);
        var call = Assert.Single(Draw(s).calls);
        Assert.Equal(400, call.worldRect.width, 3);
        Assert.Equal(200, call.worldRect.height, 3);
        Assert.Equal(1920, call.worldRect.yMax, 3); // top-left pivot keeps the fitted sprite at the top
        Assert.True(call.options.grey);
        Assert.Same(sprite, call.sprite);

        img.type = ImageType.Sliced; // no borders: drawn as a plain stretch
        Assert.Equal(ImageType.Simple, Draw(s).calls[0].options.type);
        img.type = ImageType.Filled;
        img.fillMethod = FillMethod.Radial360;
        img.fillAmount = 0.25f;
        img.fillOrigin = 2;
        var filled = Draw(s).calls[0].options;
        Assert.Equal((ImageType.Filled, FillMethod.Radial360, 0.25f, 2), (filled.type, filled.fillMethod, filled.fillAmount, filled.fillOrigin));
        // An empty fill yields no draw call at all, rather than one with zero area.
        img.fillAmount = 0;
        Assert.Empty(Draw(s).calls);

        // The rect takes the sprite's size, replacing the 400 by 400 box.
        img.SetNativeSize();
        Assert.Equal(new Vector2(200, 100), img.rectTransform.sizeDelta);
    }

    [Fact]
    public void Host_reads_texts_and_activity_by_path()
    {
        using var s = new UiTestScene();
        var panel = s.Box("panel", null, 0, 0, 100, 100);
        s.Box("title", panel, 0, 0, 100, 100).AddComponent<Text>().text = "Level 3";
        // A path to a container finds the text on its child.
        Assert.Equal("Level 3", s.host.TextOf("Canvas/panel"));
        Assert.Equal("Level 3", s.host.TextOf("Canvas/panel/title"));
        Assert.Null(s.host.TextOf("Canvas/missing"));
        panel.SetActive(false);
        // The title was not switched off itself; it counts as inactive because its parent is.
        Assert.False(s.host.IsActive("Canvas/panel/title"));
        Assert.True(s.host.IsActive("Canvas"));
        Assert.Throws<InvalidOperationException>(() => s.host.Click("Canvas/panel"));
    }
}

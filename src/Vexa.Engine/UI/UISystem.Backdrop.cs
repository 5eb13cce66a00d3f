namespace Vexa.Engine.UI;

public sealed partial class UISystem
{
    internal readonly List<WindowBackdrop> backdrops = new();
    internal readonly List<WindowShade> shades = new();

    /// <summary>
    /// Paints the window around the screen: every active <see cref="WindowBackdrop"/>'s graphics stretched over
    /// <paramref name="window"/> (the window's rect in world space), its margin tint and its edge shadow, then every
    /// shown <see cref="WindowShade"/> stretched over the whole window, faded as its canvas groups fade it. Nothing is
    /// drawn when the screen fills the window. Hosts call it before <see cref="Render"/>, which draws the screen
    /// over it with the shades in their places.
    /// </summary>
    public void RenderBackdrop(IRenderer renderer, RectF window)
    {
        var device = GameRuntime.Current.device;
        var screen = new RectF(0, 0, device.screenWidth, device.screenHeight);
        if (window == screen) return;
        for (int i = 0; i < backdrops.Count; i++)
        {
            var backdrop = backdrops[i];
            if (!backdrop.isActiveAndEnabled) continue;
            PaintStretched(renderer, backdrop.gameObject, window);
            PaintMargins(renderer, window, screen, backdrop.marginTint);
            if (backdrop.edgeShadow != null && backdrop.edgeShadowWidth > 0)
            {
                var w = backdrop.edgeShadowWidth;
                var around = new RectF(screen.x - w, screen.y - w, screen.width + 2 * w, screen.height + 2 * w);
                renderer.DrawSprite(backdrop.edgeShadow, Matrix3x2.Identity, around, backdrop.edgeShadowColor, new SpriteDrawOptions(ImageType.Sliced));
            }
        }
        for (int i = 0; i < shades.Count; i++)
        {
            var go = shades[i].gameObject;
            if (!go.activeInHierarchy) continue;
            var alpha = GroupAlpha(go.transform);
            if (alpha > 0f) PaintStretched(renderer, go, window, alpha);
        }
    }

    /// <summary>The fade the canvas groups above <paramref name="rt"/> give it, as the render pass multiplies them.</summary>
    static float GroupAlpha(RectTransform rt)
    {
        float alpha = 1f;
        for (var t = rt; t != null; t = t.parent)
        {
            var comps = t.gameObject.components;
            for (int i = 0; i < comps.Count; i++)
            {
                if (comps[i] is not CanvasGroup g || !g.enabled || g.isDestroyed) continue;
                alpha *= g.alpha;
                if (g.ignoreParentGroups) return alpha;
            }
        }
        return alpha;
    }

    static void PaintStretched(IRenderer renderer, GameObject go, RectF window, float alpha = 1f)
    {
        var r = go.transform.rect;
        if (r.width <= 0 || r.height <= 0) return;
        var toWindow = Matrix3x2.CreateTranslation(-r.x, -r.y)
            * Matrix3x2.CreateScale(window.width / r.width, window.height / r.height)
            * Matrix3x2.CreateTranslation(window.x, window.y);
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic graphic && graphic.enabled && !graphic.isDestroyed) graphic.Render(renderer, toWindow, alpha);
    }

    /// <summary>Tints the parts of the window beside, above and below the screen.</summary>
    static void PaintMargins(IRenderer renderer, RectF window, RectF screen, Color tint)
    {
        if (tint.a <= 0) return;
        var options = new SpriteDrawOptions();
        Span<RectF> margins =
        [
            RectF.FromMinMax(window.min, new Vector2(screen.x, window.yMax)),
            RectF.FromMinMax(new Vector2(screen.xMax, window.y), window.max),
            RectF.FromMinMax(new Vector2(screen.x, window.y), new Vector2(screen.xMax, screen.y)),
            RectF.FromMinMax(new Vector2(screen.x, screen.yMax), new Vector2(screen.xMax, window.yMax)),
        ];
        foreach (var m in margins)
            if (m.width > 0 && m.height > 0) renderer.DrawSprite(null, Matrix3x2.Identity, m, tint, options);
    }
}

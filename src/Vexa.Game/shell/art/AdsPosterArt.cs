using Vexa.Engine;
using Vexa.Game.Core;
using static Vexa.Game.Shell.Art.ArtGeometry;

namespace Vexa.Game.Shell.Art;

/// <summary>
/// Full-screen pictures of the promotion carousel (portrait 9:16, shown stretched over the screen): a moonlit
/// maze for the featured title and chat bubbles over a crowd for the player group. Everything stands in the upper
/// part; the lower part stays calm, since the panel's card and button sit over it.
/// </summary>
static class AdsPosterArt
{
    const int W = 360, H = 640;
    static readonly Color white = Color.white;

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe(UConst.TipDataImagePath + "Title07", W, H, MoonlitMaze);
        yield return new SpriteRecipe(UConst.TipDataImagePath + "QQ", W, H, PlayerGroup);
    }

    static void MoonlitMaze(PixelCanvas c)
    {
        c.FillRect(0, 0, W, H, Paint.Vertical(Color.Hex("#1B1F5E"), Color.Hex("#5A2D82"), 0, H));
        // Stars scattered by a fixed rule, so the picture is the same every run.
        for (int i = 0; i < 40; i++)
        {
            float x = (i * 97 % 353) + 4, y = (i * 61 % 420) + 8, r = 1.2f + i % 3 * 0.7f;
            c.FillCircle(V(x, y), r, white.WithAlpha(0.55f + i % 4 * 0.1f));
        }
        var moonGlow = new PixelCanvas(W, H);
        moonGlow.FillCircle(V(268, 124), 50, Color.Hex("#FFE9A8").WithAlpha(0.35f));
        moonGlow.Blur(18);
        c.Draw(moonGlow);
        var moon = new PixelCanvas(W, H);
        moon.FillCircle(V(268, 124), 36, Color.Hex("#FFE28A"));
        moon.blend = CanvasBlend.Erase;
        moon.FillCircle(V(286, 110), 30, white);
        c.Draw(moon);

        // The maze: glowing walls on a tilted board.
        c.FillRoundedRect(74, 168, 212, 212, 20, Color.Hex("#2A2F7A").WithAlpha(0.9f));
        var walls = new PixelCanvas(W, H);
        (float x0, float y0, float x1, float y1)[] lines =
        [
            (60, 230, 300, 230), (300, 230, 300, 470), (60, 470, 260, 470), (60, 230, 60, 420),
            (100, 270, 260, 270), (260, 270, 260, 430), (100, 270, 100, 430), (100, 430, 220, 430),
            (140, 310, 220, 310), (220, 310, 220, 390), (140, 310, 140, 390), (140, 390, 180, 390),
        ];
        foreach (var (x0, y0, x1, y1) in lines) walls.Line(OnBoard(x0, y0), OnBoard(x1, y1), 7, Color.Hex("#7FE7FF"));
        var glow = new PixelCanvas(W, H);
        glow.Draw(walls);
        glow.Blur(6);
        c.Draw(glow);
        c.Draw(walls);
        c.FillCircle(OnBoard(180, 350), 10, Color.Hex("#FFD43B"));
        c.FillStar(OnBoard(80, 450), 11, 5, 5, Color.Hex("#FF8A3D"));
        c.FillRect(0, 420, W, H - 420, Paint.Vertical(Color.Hex("#5A2D82").WithAlpha(0f), Color.Hex("#3A1D5C"), 420, H));
    }

    /// <summary>The maze is drawn on a 280-unit board from (40, 210), placed on the picture's smaller board, which
    /// stays in view above the panel's card on every screen shape.</summary>
    static Vector2 OnBoard(float x, float y) => V(85 + (x - 40) * 190 / 280f, 179 + (y - 210) * 190 / 280f);

    static void PlayerGroup(PixelCanvas c)
    {
        c.FillRect(0, 0, W, H, Paint.Vertical(Color.Hex("#36D1DC"), Color.Hex("#5B7CFA"), 0, H));
        c.FillCircle(V(40, 60), 90, white.WithAlpha(0.08f));
        c.FillCircle(V(330, 260), 120, white.WithAlpha(0.07f));
        Bubble(c, 40, 30, 180, 70, false, Color.Hex("#FFFFFF"));
        Bubble(c, 140, 118, 170, 62, true, Color.Hex("#FFD43B"));
        Bubble(c, 60, 200, 140, 56, false, Color.Hex("#FFFFFF"));
        // Dots in the bubbles stand for lively chatter.
        for (int i = 0; i < 3; i++)
        {
            c.FillCircle(V(96 + i * 34, 65), 9, Color.Hex("#5B7CFA"));
            c.FillCircle(V(191 + i * 32, 149), 8, Color.Hex("#FF8A3D"));
            c.FillCircle(V(100 + i * 30, 228), 8, Color.Hex("#2ECC71"));
        }
        Color[] shirts = [Color.Hex("#FF6B6B"), Color.Hex("#FFA94D"), Color.Hex("#69DB7C"), Color.Hex("#DA77F2"), Color.Hex("#FFD43B")];
        for (int i = 0; i < shirts.Length; i++)
        {
            float x = 50 + i * 65, y = i % 2 == 0 ? 310 : 292;
            c.FillEllipse(V(x, y + 70), 34, 40, shirts[i]);
            c.FillCircle(V(x, y + 10), 24, Color.Hex("#FFE3C8"));
            c.FillCircle(V(x - 8, y + 8), 3, Color.Hex("#2D3142"));
            c.FillCircle(V(x + 8, y + 8), 3, Color.Hex("#2D3142"));
            c.Arc(V(x, y + 12), 9, 3, MathF.PI * 0.65f, MathF.PI * 0.7f, Color.Hex("#2D3142"));
        }
        c.FillRect(0, 400, W, H - 400, Paint.Vertical(Color.Hex("#5B7CFA").WithAlpha(0f), Color.Hex("#4A63D8"), 400, H));
    }

    /// <summary>A rounded speech bubble with its tail at the bottom left, or at the bottom right when <paramref name="right"/>.</summary>
    static void Bubble(PixelCanvas c, float x, float y, float w, float h, bool right, Color color)
    {
        var tailX = right ? x + w - 34 : x + 34;
        var layer = new PixelCanvas(W, H);
        layer.FillRoundedRect(x, y, w, h, h / 2, color);
        layer.FillPolygon([V(tailX - 12, y + h - 6), V(tailX + 12, y + h - 6), V(tailX + (right ? 18 : -18), y + h + 18)], color);
        layer.DropShadow(4, V(0, 4), Color.black.WithAlpha(0.18f));
        c.Draw(layer);
    }
}

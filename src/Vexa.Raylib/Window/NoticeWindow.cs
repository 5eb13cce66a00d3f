using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Vexa.Raylib;

/// <summary>
/// A small window with a heading and a few lines, for a game that cannot open its own window and would otherwise
/// vanish without a word when started from a desktop icon. Closes on any key, a click, the close button or after
/// <see cref="ShownSeconds"/>. Drawn in raylib's built-in font, so the texts must be plain ASCII.
/// </summary>
public static class NoticeWindow
{
    const int Width = 640, Height = 200, Margin = 28;
    const int HeadingSize = 24, LineSize = 18, HintSize = 16, SmallestSize = 10;
    const double ShownSeconds = 20;
    static readonly Color Background = new(24, 24, 28, 255), Heading = new(250, 250, 250, 255), Body = new(200, 200, 210, 255), Hint = new(140, 140, 150, 255);

    /// <summary>Shows the notice until the player dismisses it; does nothing without a display.</summary>
    public static void Show(string title, string heading, IReadOnlyList<string> lines)
    {
        if (!Display.available) return;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.Msaa4xHint);
        InitWindow(Width, Height, title);
        if (!IsWindowReady()) return;
        SetTargetFPS(30);
        var until = GetTime() + ShownSeconds;
        while (!WindowShouldClose() && GetTime() < until && GetKeyPressed() == 0 && !IsMouseButtonPressed(MouseButton.Left))
        {
            BeginDrawing();
            ClearBackground(Background);
            Draw(heading, lines);
            EndDrawing();
        }
        CloseWindow();
    }

    static void Draw(string heading, IReadOnlyList<string> lines)
    {
        int y = Margin;
        DrawFitted(heading, HeadingSize, y, Heading);
        y += HeadingSize + 16;
        foreach (var line in lines)
        {
            DrawFitted(line, LineSize, y, Body);
            y += LineSize + 8;
        }
        DrawFitted("Press any key to close.", HintSize, Height - Margin - HintSize, Hint);
    }

    /// <summary>Draws a line at <paramref name="size"/>, smaller when it would not fit the width (a long folder path).</summary>
    static void DrawFitted(string text, int size, int y, Color color)
    {
        while (size > SmallestSize && MeasureText(text, size) > Width - 2 * Margin) size--;
        DrawText(text, Margin, y, size, color);
    }
}

namespace Vexa.Engine;

/// <summary>
/// A scene camera, the least the screen fitting needs: an orthographic view of the scene world centred on the
/// camera's position, looking along +z, with <see cref="orthographicSize"/> as half the visible height in world
/// units. It covers the whole screen; the UI keeps drawing through its canvases.
/// </summary>
public sealed class Camera : Component
{
    public bool orthographic = true;
    /// <summary>Half the visible height in world units.</summary>
    public float orthographicSize = 5f;

    /// <summary>The camera's output size in pixels: the screen's.</summary>
    public int pixelWidth => Screen.width;
    public int pixelHeight => Screen.height;

    /// <summary>Width over height of the view.</summary>
    public float aspect => pixelHeight > 0 ? (float)pixelWidth / pixelHeight : 1f;

    /// <summary>The first active camera in the loaded scenes, or null.</summary>
    public static Camera? main => FindObjectOfType<Camera>();

    /// <summary>Maps a screen point (pixels, origin bottom-left; z = depth in front of the camera) to the world.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var eye = transform.position;
        var halfHeight = orthographicSize;
        var halfWidth = orthographicSize * aspect;
        var nx = pixelWidth > 0 ? screen.X / pixelWidth * 2f - 1f : 0f;
        var ny = pixelHeight > 0 ? screen.Y / pixelHeight * 2f - 1f : 0f;
        return new Vector3(eye.X + nx * halfWidth, eye.Y + ny * halfHeight, eye.Z + screen.Z);
    }

    /// <summary>Maps a world point to the screen (pixels, origin bottom-left; z = depth in front of the camera).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var eye = transform.position;
        var halfHeight = orthographicSize;
        var halfWidth = orthographicSize * aspect;
        var nx = halfWidth != 0 ? (world.X - eye.X) / halfWidth : 0f;
        var ny = halfHeight != 0 ? (world.Y - eye.Y) / halfHeight : 0f;
        return new Vector3((nx + 1f) * 0.5f * pixelWidth, (ny + 1f) * 0.5f * pixelHeight, world.Z - eye.Z);
    }
}

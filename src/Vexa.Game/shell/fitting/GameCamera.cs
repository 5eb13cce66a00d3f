using System.Globalization;
using Vexa.Engine;

namespace Vexa.Game.Shell.Fitting;

/// <summary>
/// Sets the orthographic size of the scene camera from the screen's aspect ratio once, at start, and records the
/// world positions of the middles of the four screen edges (at depth 10 in front of the camera).
/// </summary>
public sealed class GameCamera : Singleton<GameCamera>
{
    const float EdgeDepth = 10f;

    public GameOrientation gameOrientation = GameOrientation.Landscape;
    /// <summary>Set in the scene; the fitting does not use it.</summary>
    public Camera? lightCamera;
    /// <summary>The camera whose size is set; without one only <see cref="cameraSize"/> is computed.</summary>
    public Camera? curCamera;
    public float width, height;
    /// <summary>Long side over short side for the chosen orientation.</summary>
    public float rate;
    public float sizeMin = 5f, sizeMax = 9f;
    public float rateMin = 1.334f, rateMax = 1.77f;
    public Vector3 leftCenterPos, rightCenterPos, topCenterPos, bottomCenterPos;
    public float cameraSize;

    /// <summary>The size set last.</summary>
    public float CameraSize => cameraSize;

    protected override void Start()
    {
        SetCameraSize();
        SetLeftRightPos();
    }

    /// <summary>Computes the size for the current screen and gives it to the camera.</summary>
    public void SetCameraSize()
    {
        width = Screen.width;
        height = Screen.height;
        rate = gameOrientation == GameOrientation.Landscape ? width / height : height / width;
        Log.Error(rate.ToString(CultureInfo.InvariantCulture) + "  rate");
        cameraSize = gameOrientation == GameOrientation.Landscape ? LandscapeSize() : PortraitSize();
        if (curCamera != null) curCamera.orthographicSize = cameraSize;
    }

    /// <summary>Wider screens see less: sizeMax at rateMin down to sizeMin at rateMax.</summary>
    float LandscapeSize()
    {
        if (rate >= rateMax)
        {
            Log.Info("1");
            return sizeMin;
        }
        if (rate < rateMin)
        {
            Log.Info("2");
            return sizeMax;
        }
        Log.Info("3 " + rate.ToString(CultureInfo.InvariantCulture));
        return sizeMax - (rate - rateMin) / (rateMax - rateMin) * (sizeMax - sizeMin);
    }

    /// <summary>Taller screens see more: sizeMin at rateMin up to sizeMax at rateMax, joined linearly so the size never jumps.</summary>
    float PortraitSize()
    {
        if (rate >= rateMax) return sizeMax;
        if (rate < rateMin) return sizeMin;
        return sizeMin + (rate - rateMin) / (rateMax - rateMin) * (sizeMax - sizeMin);
    }

    /// <summary>Records the world positions of the middles of the four screen edges.</summary>
    public void SetLeftRightPos()
    {
        leftCenterPos = LeftMiddle();
        rightCenterPos = RightMiddle();
        topCenterPos = TopMiddle();
        bottomCenterPos = BottomMiddle();
    }

    Vector3 LeftMiddle() => EdgeToWorld(0f, height / 2f);
    Vector3 RightMiddle() => EdgeToWorld(width, height / 2f);
    Vector3 TopMiddle() => EdgeToWorld(width / 2f, height);
    Vector3 BottomMiddle() => EdgeToWorld(width / 2f, 0f);

    Vector3 EdgeToWorld(float x, float y) =>
        curCamera != null ? curCamera.ScreenToWorldPoint(new Vector3(x, y, EdgeDepth)) : Vector3.Zero;

    /// <summary>The world x of the left edge, recomputed.</summary>
    public float BorderLeftX() => (leftCenterPos = LeftMiddle()).X;

    /// <summary>The world x of the right edge, recomputed.</summary>
    public float BorderRightX() => (rightCenterPos = RightMiddle()).X;

    /// <summary>The world y of the top edge, recomputed.</summary>
    public float BorderTopY() => (topCenterPos = TopMiddle()).Y;

    /// <summary>The world y of the bottom edge, recomputed.</summary>
    public float BorderBottomY() => (bottomCenterPos = BottomMiddle()).Y;

    /// <summary>The world position of the middle of the left edge, recomputed.</summary>
    public Vector3 GetLeftCenterPos() => leftCenterPos = LeftMiddle();
}

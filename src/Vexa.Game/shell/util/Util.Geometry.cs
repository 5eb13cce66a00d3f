using Vexa.Engine;

namespace Vexa.Game.Shell.Utilities;

public static partial class Util
{
    /// <summary>The squared distance of two points.</summary>
    public static float SqrDistance(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b);

    /// <summary>The point with z = 0.</summary>
    public static Vector3 Vector2ToVector3(Vector2 v) => new(v.X, v.Y, 0f);

    /// <summary>The length of the path from <paramref name="currentPos"/> through every point in order; 0 without points.</summary>
    public static float Vector3ListDistance(List<Vector3>? vList, Vector3 currentPos)
    {
        if (vList == null) return 0f;
        float length = 0f;
        var from = currentPos;
        for (int i = 0; i < vList.Count; i++)
        {
            length += Vector3.Distance(from, vList[i]);
            from = vList[i];
        }
        return length;
    }

    /// <summary>Puts the object, and with <paramref name="incoludChild"/> every active descendant, on the named layer.</summary>
    public static void ChangeGameObjectLayer(GameObject? obj, string layerName, bool incoludChild)
    {
        if (obj == null) return;
        var layer = LayerMask.NameToLayer(layerName);
        if (layer < 0)
        {
            Log.Warning("ChangeGameObjectLayer: no layer named " + layerName);
            return;
        }
        obj.layer = layer;
        if (incoludChild) SetLayerOfActiveDescendants(obj, layer);
    }

    static void SetLayerOfActiveDescendants(GameObject obj, int layer)
    {
        var kids = obj.transform.children;
        for (int i = 0; i < kids.Count; i++)
        {
            var child = kids[i].gameObject;
            if (!child.activeInHierarchy) continue; // its whole subtree is inactive too
            child.layer = layer;
            SetLayerOfActiveDescendants(child, layer);
        }
    }

    /// <summary>Whether bit (<paramref name="layer"/> mod 32) of the mask is set.</summary>
    public static bool IsInLayerMask(int layer, int layerMask) => (layerMask & (1 << (layer & 31))) != 0;
}

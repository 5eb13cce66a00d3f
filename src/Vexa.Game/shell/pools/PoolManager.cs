using Vexa.Engine;

namespace Vexa.Game.Shell.Pools;

/// <summary>
/// The scene's object pools, grouped by kind (models, effects, UI) under the scene object named "PoolManager".
/// No screen requests a pool yet; <see cref="Init"/> has to run before the controllers exist.
/// </summary>
public sealed class PoolManager : Singleton<PoolManager>
{
    /// <summary>The default capacity of a pool.</summary>
    public const int GameObjectPoolSize = 10;

    public GameObject? m_root;
    public GameObjectPoolCtrl? ModelControler;
    public GameObjectPoolCtrl? EffectControler;
    public GameObjectPoolCtrl? UIControler;

    /// <summary>Finds the "PoolManager" object and creates the controllers that are still missing under it.</summary>
    public void Init()
    {
        var root = GameObject.Find("PoolManager");
        if (root == null)
        {
            Log.Error("没有找到对象池GameObject");
            return;
        }
        m_root = root;
        ModelControler ??= new GameObjectPoolCtrl("Model", root);
        EffectControler ??= new GameObjectPoolCtrl("Effect", root);
        UIControler ??= new GameObjectPoolCtrl("UI", root);
    }

    /// <summary>Destroys every controller with its pools and forgets it.</summary>
    public void Release()
    {
        ModelControler?.Destroy();
        ModelControler = null;
        EffectControler?.Destroy();
        EffectControler = null;
        UIControler?.Destroy();
        UIControler = null;
    }
}

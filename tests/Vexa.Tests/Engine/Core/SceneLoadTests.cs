/*
 * Checks when a requested scene load takes effect: the old scene stays active until the end of the
 * frame, then it is destroyed and the registered build callback makes the new one. Each test
 * creates a CoreWorld, requests a load by name, and runs frames with Step. Results are read from
 * the scene state, the log, or the lifecycle calls that probes record and Take returns and clears.
 * Loader and AsyncLoader make the request from inside a component, so the view during the frame is
 * tested as well.
 */
using System.Collections;
using Vexa.Engine;

namespace Vexa.Tests.Engine.Core;

public class SceneLoadTests
{
    sealed class Loader : Component
    {
        public bool requested;
        protected internal override void Update()
        {
            if (requested) return;
            requested = true;
            GameRuntime.Current.scenes.LoadScene("Game");
            // Still the old scene for the rest of this frame.
            Assert.Equal("Main", GameRuntime.Current.scenes.activeScene.name);
        }
    }

    static CoreWorld WithGameScene()
    {
        var w = new CoreWorld();
        w.runtime.scenes.Register("Game", _ => new GameObject("gameRoot").AddProbe(w));
        return w;
    }

    [Fact]
    public void LoadSceneReplacesTheSceneAtTheEndOfTheFrame()
    {
        using var w = WithGameScene();
        var old = new GameObject("old");
        old.AddProbe(w);
        old.AddComponent<Loader>();
        // Drops the calls recorded during setup, so the expected text below begins with old.Start.
        w.Take();
        w.Step();
        Assert.Equal("Game", w.runtime.scenes.activeScene.name);
        Assert.True(old.isDestroyed);
        // The old object is torn down completely before gameRoot.Awake. The new root gets Start in
        // the same frame, but its first Update waits for the next one.
        Assert.Equal("old.Start old.Update old.LateUpdate old.OnDisable old.OnDestroy gameRoot.Awake gameRoot.OnEnable gameRoot.Start", w.Take());
        w.Step();
        Assert.Equal("gameRoot.Update gameRoot.LateUpdate", w.Take());
    }

    [Fact]
    public void LoadingAnUnknownSceneLogsAndKeepsTheCurrentOne()
    {
        using var w = new CoreWorld();
        var keep = new GameObject("keep");
        w.runtime.scenes.LoadScene("Nowhere");
        var op = w.runtime.scenes.LoadSceneAsync("Nowhere");
        w.Step();
        // A failed load must still count as done, or a coroutine that yields on the operation
        // would wait forever.
        Assert.True(op.isDone);
        Assert.False(keep.isDestroyed);
        Assert.True(w.Logged(LogLevel.Error, "Nowhere"));
    }

    [Fact]
    public void FailingSceneBuildIsLoggedAndTheFrameFinishes()
    {
        using var w = new CoreWorld();
        w.runtime.scenes.Register("Broken", _ => throw new InvalidOperationException("bad content"));
        w.runtime.scenes.LoadScene("Broken");
        w.Step();
        Assert.True(w.Logged(LogLevel.Error, "bad content"));
        w.Step();
        Assert.Equal(2, w.runtime.clock.frameCount);
    }

    sealed class AsyncLoader : Component
    {
        public SceneLoadOperation? op;
        public double resumedAt = -1;
        public string? sceneWhenResumed;
        /// <summary>
        /// The coroutine has to resume after the switch, so its object must outlive the old scene.
        /// </summary>
        protected internal override void Awake() => DontDestroyOnLoad(gameObject);
        public IEnumerator Load()
        {
            op = GameRuntime.Current.scenes.LoadSceneAsync("Game");
            // Must be set before the frame ends, because a load that is not held activates there.
            op.allowSceneActivation = false;
            yield return op;
            resumedAt = Time.frameCount;
            sceneWhenResumed = GameRuntime.Current.scenes.activeScene.name;
        }
    }

    [Fact]
    public void HeldAsyncLoadWaitsAtNinetyPercentUntilAllowed()
    {
        using var w = WithGameScene();
        var old = new GameObject("old");
        var loader = new GameObject("loader").AddComponent<AsyncLoader>();
        loader.StartCoroutine(loader.Load());
        w.Step(50);
        Assert.Equal(0.9f, loader.op!.progress);
        Assert.False(loader.op.isDone);
        Assert.False(old.isDestroyed);
        Assert.Equal("Main", w.runtime.scenes.activeScene.name);

        loader.op.allowSceneActivation = true;
        w.Step();
        Assert.True(loader.op.isDone);
        Assert.Equal(1f, loader.op.progress);
        Assert.True(old.isDestroyed);
        // Activation comes at the end of frame 51, too late for the coroutine to resume in it. It
        // goes on in frame 52 (50 + 1 + 1).
        Assert.Equal(-1, loader.resumedAt);
        w.Step();
        Assert.Equal(52, loader.resumedAt);
        Assert.Equal("Game", loader.sceneWhenResumed);
    }

    [Fact]
    public void AsyncLoadWithoutHoldActivatesAtTheEndOfTheFrame()
    {
        using var w = WithGameScene();
        var op = w.runtime.scenes.LoadSceneAsync("Game");
        Assert.False(op.isDone);
        w.Step();
        Assert.True(op.isDone);
        Assert.NotNull(w.runtime.scenes.FindByPath("gameRoot"));
    }
}

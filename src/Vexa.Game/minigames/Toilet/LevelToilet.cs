using Vexa.Engine;
using Vexa.Engine.Tweening;
using Vexa.Engine.UI;
using Vexa.Game.Core;

namespace Vexa.Game.MiniGames.Toilet;

/// <summary>
/// A queue of men and women waits before two doors; the player sends the person at the front through the men's
/// or the women's door. On a right press the front person walks to that door, everybody else moves up one
/// place, and the one who left rejoins at the back with a new look. Every person is a man or a woman with equal
/// chance, in any colour of the palette; the mode changes nothing. The queue moves on every answer, so the move
/// plays in <c>LateUpdate</c> (where tweens would have moved the people, in the frame it starts) and makes no
/// objects.
/// </summary>
public sealed class LevelToilet : LevelBase
{
    public LevelToilet() : base(LevelType.LevelToilet) { }

    /// <summary>Seconds a queue move takes.</summary>
    public const float MoveTime = 0.3f;

    /// <summary>Colours of the people.</summary>
    public Color[] colorPalete = [];
    /// <summary>The men's door (answer 1) and the women's door (answer 2).</summary>
    public Button? manBtn, womenBtn;
    /// <summary>The people; person i starts at queue place i, its local position (0, 0, 0).</summary>
    public Image[] imageItems = [];
    /// <summary>The queue places, place 0 at the front; one per person.</summary>
    public RectTransform[] tsfNode = [];
    public Sprite? manSprite, womenSprite;
    /// <summary>The people in queue order, front first.</summary>
    public readonly List<Image> itemList = new();
    /// <summary>Where the front person walks on a right press: the pressed door.</summary>
    public Vector3 moveToPos;

    FrameAnimation move;
    /// <summary>Where each person of the moving queue, in queue order, walks from and to.</summary>
    Vector3[] moveFrom = [], moveTo = [];

    protected override void Start()
    {
        manBtn?.onClick.AddListener(() => GenderBtnPress(1, ImageOf(manBtn)));
        womenBtn?.onClick.AddListener(() => GenderBtnPress(2, ImageOf(womenBtn)));
    }

    static RectTransform ImageOf(Button button) => button.targetGraphic?.rectTransform ?? button.rectTransform;

    /// <summary>A fresh queue for the run. A move still under way is stopped first: its end would otherwise
    /// rotate the fresh queue and hold the doors shut into the new run.</summary>
    public override void ResetLevel()
    {
        move = default;
        SetButtonsEnabled(true);
        InitItemList();
        score = 0;
    }

    /// <summary>Puts every person back at its own place with a new look, in place order.</summary>
    public void InitItemList()
    {
        itemList.Clear();
        foreach (var person in imageItems)
        {
            person.rectTransform.localPosition = Vector3.Zero;
            person.sprite = GetRandomSprite();
            person.color = GetRandomColor();
            person.SetNativeSize();
            itemList.Add(person);
        }
    }

    public override void StartLevel() => UpdateLevel();

    /// <summary>A man or a woman, each with chance one half.</summary>
    public Sprite? GetRandomSprite() => Rand.value > 0.5f ? manSprite : womenSprite;

    /// <summary>Any colour of the palette.</summary>
    public Color GetRandomColor() => colorPalete[Rand.Range(0, colorPalete.Length - 1)];

    /// <summary>Handles a press of door <paramref name="gender"/> (1 men, 2 women) whose image is
    /// <paramref name="rectTsf"/>: a right one scores and moves the queue, a wrong one costs time there.</summary>
    public void GenderBtnPress(int gender, RectTransform rectTsf)
    {
        var curSprite = gender switch { 1 => manSprite, 2 => womenSprite, _ => null };
        Answered(IsRight(curSprite, rectTsf), rectTsf.gameObject.GetComponent<Button>(), rectTsf.position);
    }

    /// <summary>True when the front person shows <paramref name="curSprite"/>; the queue will then move towards
    /// the door at <paramref name="rectTsf"/>.</summary>
    public bool IsRight(Sprite? curSprite, RectTransform rectTsf)
    {
        if (itemList.Count == 0 || itemList[0].sprite != curSprite) return false;
        moveToPos = rectTsf.position;
        return true;
    }

    protected override void NextPuzzle() => UpdateLevel();

    /// <summary>Moves the queue on while the countdown runs: the front person walks to <see cref="moveToPos"/>,
    /// the others up one place; the doors take no press until the front person has arrived.</summary>
    public void UpdateLevel()
    {
        if (!LevelManager.Instance.isPlaying) return;
        SetButtonsEnabled(false);
        var count = itemList.Count;
        if (moveFrom.Length != count)
        {
            moveFrom = new Vector3[count];
            moveTo = new Vector3[count];
        }
        for (int i = 0; i < count; i++)
        {
            moveFrom[i] = itemList[i].rectTransform.position;
            moveTo[i] = i == 0 ? moveToPos : tsfNode[i - 1].position;
        }
        move.Start(MoveTime);
    }

    protected override void LateUpdate()
    {
        if (!move.running) return;
        var t = move.Advance(Time.deltaTime);
        // Weighted this way everybody ends exactly on their place.
        for (int i = 0; i < itemList.Count; i++)
            itemList[i].rectTransform.position = moveFrom[i] * (1 - t) + moveTo[i] * t;
        if (!move.running) RejoinAtTheBack();
    }

    /// <summary>The person who went through a door comes back at the end of the queue with a new look.</summary>
    void RejoinAtTheBack()
    {
        var person = itemList[0];
        person.rectTransform.position = tsfNode[^1].position;
        person.color = GetRandomColor();
        person.sprite = GetRandomSprite();
        person.SetNativeSize();
        itemList.RemoveAt(0);
        itemList.Add(person);
        SetButtonsEnabled(true);
    }

    void SetButtonsEnabled(bool enabled)
    {
        if (manBtn != null) manBtn.interactable = enabled;
        if (womenBtn != null) womenBtn.interactable = enabled;
    }
}

using Vexa.Engine;
using Vexa.Engine.UI;
using Vexa.Game.Shell.Sound;

namespace Vexa.Game.MiniGames.FindRepeat;

/// <summary>A shape tile of <see cref="LevelFindRepeat"/>: a press selects it; the press that completes a pair
/// has the pair judged.</summary>
public sealed class LevelFindRepeatItem : Component
{
    /// <summary>The selection highlight, shown while the tile is selected.</summary>
    public Image? selectImage;
    public Button? btn;
    /// <summary>The shape in its colour.</summary>
    public Image? image;
    /// <summary>A dark copy of the shape under it, so light colours keep a crisp edge on the white tile.</summary>
    public Image? shadowImage;

    public Sprite? curSprite;
    public Color curColor;
    public LevelFindRepeat? lfr;

    protected override void Start() => btn?.onClick.AddListener(ButtonPress);

    /// <summary>Shows <paramref name="_sprite"/> in <paramref name="_color"/> at its natural size, unselected.</summary>
    public void Init(Sprite _sprite, Color _color, LevelFindRepeat _lfr)
    {
        ShowSelected(false);
        curSprite = _sprite;
        curColor = _color;
        lfr = _lfr;
        if (image != null) Show(image, _color);
        if (shadowImage != null) Show(shadowImage, shadowImage.color);
    }

    void Show(Image target, Color color)
    {
        target.sprite = curSprite;
        target.color = color;
        target.SetNativeSize();
    }

    public void ShowSelected(bool selected) => selectImage?.gameObject.SetActive(selected);

    /// <summary>Handles a press: select, and judge once two tiles are selected.</summary>
    public void ButtonPress()
    {
        if (lfr == null) return;
        ShowSelected(true);
        if (lfr.AddItem(this))
        {
            SoundManager.Instance.PlayButtonSound();
            return;
        }
        lfr.Answered(lfr.IsRight(), btn, transform.position);
        lfr.ClearSelection();
    }
}

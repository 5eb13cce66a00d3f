using Vexa.Engine;
using Vexa.Engine.UI;

namespace Vexa.Game.Shell.Languages;

/// <summary>One button that cycles through a list of languages, switching at once when <see cref="changeNow"/> is set.</summary>
public sealed class ChangeLanguagePanel : Component
{
    public Button? languageBtn;
    public Text? languageNameText;
    public List<SystemLanguage> languageList = new();
    public int curLanguageIndex;

    /// <summary>Whether a press switches the language at once (otherwise it only moves the choice).</summary>
    public bool changeNow;

    /// <summary>Raised after a switch.</summary>
    public Action? languageChangeEvent;

    protected override void Start() => Init();

    /// <summary>Points the index at the current language, wires the button and shows the name.</summary>
    public void Init()
    {
        var cur = Localization.Instance.curLanguage;
        var at = languageList.LastIndexOf(cur);
        if (at >= 0) curLanguageIndex = at;
        languageBtn?.onClick.AddListener(OnLanguageBtnPress);
        UpdateLanguageName();
    }

    /// <summary>Moves to the next language of the list, wrapping, and returns it.</summary>
    public SystemLanguage GetNextLanguage()
    {
        curLanguageIndex = curLanguageIndex + 1 >= languageList.Count ? 0 : curLanguageIndex + 1;
        return languageList[curLanguageIndex];
    }

    /// <summary>Takes the next language; with <see cref="changeNow"/> stores, loads and announces it.</summary>
    public void OnLanguageBtnPress()
    {
        if (languageList.Count == 0) return;
        var next = GetNextLanguage();
        if (!changeNow) return;
        var loc = Localization.Instance;
        loc.UpdateSystemLanguage(next);
        loc.SetLanguage(next);
        UpdateLanguageName();
        languageChangeEvent?.Invoke();
    }

    /// <summary>Shows the current language's name, or with <see cref="changeNow"/> off the pending choice's.</summary>
    public void UpdateLanguageName()
    {
        if (languageNameText == null) return;
        var shown = changeNow || languageList.Count == 0 ? Localization.Instance.curLanguage : languageList[curLanguageIndex];
        languageNameText.text = Localization.GetLanguageShowName(shown);
    }

    /// <summary>Raises <see cref="languageChangeEvent"/>.</summary>
    public void TriggerLanguageChangeEvent() => languageChangeEvent?.Invoke();
}

namespace Vexa.Game.Services;

/// <summary>The advertising networks the studio has used; the façade picks its network by its switches, not by this.</summary>
public enum EADType
{
    UnityAds = 0,
    Admob = 1,
    Gdt = 2,
    Game4399 = 3,
    TapAdn = 4,
    TopOn = 5,
    Pangle = 6,
    None = 7,
}

namespace Vexa.Game.Services;

/// <summary>Grants a redeemed gift; receives the service's whole answer, whose <c>content</c> names the gift.</summary>
public delegate void GiftCodeCallBack(GCResponseData data);

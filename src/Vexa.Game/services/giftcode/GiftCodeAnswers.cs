namespace Vexa.Game.Services;

// The gift-code service's answers, decoded from JSON; the field names are its keys.

/// <summary>The answer to a redeemed code: the gift in <see cref="content"/>.</summary>
public sealed class GCResponseData
{
    public string activity_id = "";
    public string nonce_str = "";
    public int timestamp;
    public GCResponseContent? content;
    public GCResponseContent[]? content_obj;
    public string sign = "";
    public string c_sign = "";
    public int error;
    /// <summary>True unless the answer says "success": false.</summary>
    public bool success = true;

    /// <summary>True when the answer names a gift and reports no failure.</summary>
    public bool grantsGift => content != null && success && error == 0;
}

/// <summary>One gift: <see cref="number"/> pieces of <see cref="name"/>.</summary>
public sealed class GCResponseContent
{
    public string name = "";
    public int number;
}

/// <summary>A refusal: <see cref="message"/> is meant for the player.</summary>
public sealed class GCErrorData
{
    public string error = "";
    public string message = "";
    public GCErrorInfo? info;
}

public sealed class GCErrorInfo
{
    public string dev_message = "";
    public string hint = "";
}

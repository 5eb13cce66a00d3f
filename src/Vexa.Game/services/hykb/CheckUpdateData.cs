namespace Vexa.Game.Services.Hykb;

/// <summary>The HYKB version service's answer (field names are the answer's keys).</summary>
public sealed class CheckUpdateData
{
    public string? code;
    public CheckUpdateResultData? result;
}

/// <summary>The version the service offers.</summary>
public sealed class CheckUpdateResultData
{
    public string? msg;
    public string? download_url;
    public string? force_update;
    public string? tiptxt;
    public string? last_client_version;
}

using System.Globalization;
using Vexa.Engine;
using Vexa.Engine.Net;

namespace Vexa.Game.Services;

/// <summary>The form posts of the outside services: the build's time-out, and the one log line of how each ended.</summary>
public static class ServiceRequest
{
    /// <summary>A post of <paramref name="form"/> to <paramref name="url"/> that gives up after the build's time-out.</summary>
    public static WebRequest Post(string url, WebForm form)
    {
        var request = WebRequest.Post(url, form);
        var seconds = SDKManagerV2.Instance.SdkData?.webRequestTimeout ?? 0;
        if (seconds > 0) request.timeout = TimeSpan.FromSeconds(seconds);
        return request;
    }

    /// <summary>Logs the transport error, the status code and the body of a finished request.</summary>
    public static void LogOutcome(WebRequest request) =>
        Log.Info(string.Format(CultureInfo.InvariantCulture, "error : {0}  code : {1}  text : {2}", request.error, request.responseCode, request.text));
}

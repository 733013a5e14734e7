using System.Net;
using TwentyFour.Engine.Platform;

namespace TwentyFour.Engine.Web;

/// <summary>
/// Follows HTTP redirects by hand, because the handler's own following hands any address to the
/// connection pool (a "file:" location ends in a confusing URI error). Only http and https
/// addresses are followed, never from https down to http, at most <see cref="MaxRedirects"/>
/// times, and only on the same host and port or to an address <see cref="LinkRule"/> lets out (a
/// public server cannot send a request on to the player's own machine, network or other ports);
/// 301, 302 and 303 go on as a GET without a body, 307 and 308 repeat the request.
/// </summary>
internal static class Redirects
{
    public const int MaxRedirects = 5;

    /// <summary>The final response, or the redirect that was not followed with the reason.</summary>
    public static async Task<(HttpResponseMessage Response, string? Refused)> Send(HttpClient client, HttpRequestMessage first, CancellationToken token)
    {
        byte[]? body = first.Content is null ? null : await first.Content.ReadAsByteArrayAsync(token).ConfigureAwait(false);
        var request = first;
        for (var hops = 0; ; hops++)
        {
            var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            var status = (int)response.StatusCode;
            if (status is not (301 or 302 or 303 or 307 or 308) || response.Headers.Location is not { } location) return (response, null);
            var from = request.RequestUri!;
            var to = location.IsAbsoluteUri ? location : new Uri(from, location);
            string? refused = null;
            if (to.Scheme != Uri.UriSchemeHttp && to.Scheme != Uri.UriSchemeHttps) refused = $"redirected to '{to}', which is not an http or https address; not followed";
            else if (from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp) refused = $"redirected from https down to '{to}'; not followed";
            else if (!SameServer(from, to) && LinkRule.Problem(to.AbsoluteUri) is { } problem) refused = $"redirected to another server, '{to}', where {problem}; not followed";
            else if (hops == MaxRedirects) refused = $"redirected more than {MaxRedirects} times; not followed";
            if (refused is not null) return (response, refused);
            response.Dispose();
            if (!ReferenceEquals(request, first)) request.Dispose();
            request = Next(first, to, status is 307 or 308 ? body : null, keepMethod: status is 307 or 308);
        }
    }

    private static bool SameServer(Uri from, Uri to) =>
        string.Equals(from.IdnHost, to.IdnHost, StringComparison.OrdinalIgnoreCase) && from.Port == to.Port;

    private static HttpRequestMessage Next(HttpRequestMessage first, Uri to, byte[]? body, bool keepMethod)
    {
        var next = new HttpRequestMessage(keepMethod ? first.Method : HttpMethod.Get, to);
        foreach (var (name, values) in first.Headers) next.Headers.TryAddWithoutValidation(name, values);
        if (body is null) return next;
        next.Content = new ByteArrayContent(body);
        foreach (var (name, values) in first.Content!.Headers) next.Content.Headers.TryAddWithoutValidation(name, values);
        return next;
    }
}

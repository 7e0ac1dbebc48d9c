/*
 * Sends text requests over one pooled HttpClient and turns the failures it catches into an
 * HttpResult. The constructor hooks CheckCertificate into the handler, so it runs in the TLS
 * handshake of a new connection, for callers of Inner too. SendAsync applies the request's own
 * time limit, reads the whole body and passes an HttpRequestException to Classify, which prefers a
 * socket error to the library's own category. Per-request state stays in locals, so calls may
 * overlap.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Tovrin.Platform.Services;

/// <summary>
/// HTTP over the base library's client. With a trusted root given, server certificates must chain to that root
/// (and to no other); the chain, validity dates and host name are checked either way. The optional extra check
/// runs only after those passed, so it can refuse more but never accept what they refused.
/// </summary>
public sealed class HttpJsonClient : IHttpClient, IDisposable
{
    readonly HttpClient client;
    readonly X509Certificate2? trustedRoot;
    readonly Func<X509Certificate2, bool>? extraCheck;

    public HttpJsonClient(X509Certificate2? trustedRoot = null, Func<X509Certificate2, bool>? extraCheck = null)
    {
        this.trustedRoot = trustedRoot;
        this.extraCheck = extraCheck;
        var handler = new SocketsHttpHandler
        {
            SslOptions = new SslClientAuthenticationOptions { RemoteCertificateValidationCallback = CheckCertificate },
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        };
        // The client's own limit is off because SendAsync sets one per request; code that uses
        // Inner must bring its own cancellation.
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }

    /// <summary>The client underneath, for bodies that are not text (downloads); its certificate checks are the same.</summary>
    public HttpClient Inner => client;

    /// <summary>The certificate check of this client, for other connections to the same servers (a WebSocket).</summary>
    public bool CheckCertificate(object sender, X509Certificate? certificate, X509Chain? presented, SslPolicyErrors errors)
    {
        if (certificate == null) return false;
        // Chain errors are let through here, since a private root is unknown to the system store.
        // A name mismatch must stop here, because the chain built below knows nothing of the host
        // name.
        if ((errors & (SslPolicyErrors.RemoteCertificateNotAvailable | SslPolicyErrors.RemoteCertificateNameMismatch)) != 0) return false;
        var leaf = certificate as X509Certificate2 ?? X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        if (trustedRoot == null)
            return errors == SslPolicyErrors.None && (extraCheck?.Invoke(leaf) ?? true);

        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.Add(trustedRoot);
        // A root made for this one client publishes no revocation list.
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        // The certificates the server sent only help to find a path from leaf to root; being in
        // ExtraStore does not make them trusted.
        if (presented != null)
            foreach (var e in presented.ChainElements) chain.ChainPolicy.ExtraStore.Add(e.Certificate);
        return chain.Build(leaf) && (extraCheck?.Invoke(leaf) ?? true);
    }

    public async Task<HttpResult> SendAsync(OutgoingRequest request, CancellationToken cancel = default)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        // The linked token covers the body as well as the headers, so a 30 second limit is for the
        // whole exchange.
        timeout.CancelAfter(request.Timeout);
        bool sent = false;
        try
        {
            using var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
            foreach (var (k, v) in request.Headers) message.Headers.TryAddWithoutValidation(k, v);
            // A POST with an empty body still gets a zero-length content and its content type; a
            // GET without a body gets none.
            if (request.Body.Length > 0 || request.Method != "GET")
            {
                message.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(request.Body));
                message.Content.Headers.ContentType = MediaTypeHeaderValue.Parse(request.ContentType);
            }
            // Returning at the headers lets the flag below separate a failure before the answer
            // began from one while the body is read.
            using var response = await client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, timeout.Token).ConfigureAwait(false);
            sent = true;
            var body = await response.Content.ReadAsStringAsync(timeout.Token).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            // A status below 400 is no failure here, yet 304 still gives IsSuccess false, which
            // needs 200 to 299.
            return status >= 400
                ? new HttpResult(status, body, HttpFailure.HttpStatus, response.ReasonPhrase ?? "")
                : new HttpResult(status, body, HttpFailure.None);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            return new HttpResult(0, "", HttpFailure.Timeout, "the request timed out");
        }
        catch (OperationCanceledException)
        {
            return new HttpResult(0, "", HttpFailure.Other, "cancelled");
        }
        catch (HttpRequestException e)
        {
            // The status is 0 when the exception carries none, as when no connection was made.
            return new HttpResult((int?)e.StatusCode ?? 0, "", Classify(e, sent), e.Message);
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or UriFormatException)
        {
            return new HttpResult(0, "", sent ? HttpFailure.ReceiveFailure : HttpFailure.SendFailure, e.Message);
        }
    }

    static HttpFailure Classify(HttpRequestException e, bool sent)
    {
        // The socket error goes first because ConnectionError below becomes ConnectionRefused,
        // which would mislabel a reset connection.
        var socket = FindSocketError(e);
        if (socket == SocketError.ConnectionRefused) return HttpFailure.ConnectionRefused;
        if (socket is SocketError.ConnectionReset or SocketError.ConnectionAborted or SocketError.Shutdown) return HttpFailure.ConnectionClosed;
        return e.HttpRequestError switch
        {
            HttpRequestError.NameResolutionError => HttpFailure.NameResolution,
            HttpRequestError.SecureConnectionError => HttpFailure.SecureChannel,
            HttpRequestError.ConnectionError => HttpFailure.ConnectionRefused,
            HttpRequestError.ResponseEnded => HttpFailure.ConnectionClosed,
            _ => sent ? HttpFailure.ReceiveFailure : HttpFailure.SendFailure,
        };
    }

    /// <summary>
    /// Walks the inner exceptions from the outside in, as the socket error is usually wrapped; null
    /// when there is none.
    /// </summary>
    static SocketError? FindSocketError(Exception e)
    {
        for (Exception? x = e; x != null; x = x.InnerException)
            if (x is SocketException s) return s.SocketErrorCode;
        return null;
    }

    /// <summary>
    /// Disposing the client also disposes its handler and ends Inner; the root certificate stays
    /// with the caller.
    /// </summary>
    public void Dispose() => client.Dispose();
}

/*
 * Serves each HTTP request by finding its command, decoding the body, running the command and
 * sending the encoded reply. ProcessRequestAsync leads through these steps, and a failure in any
 * of them becomes a bare status code through StatusOf. Refusals that a command returns as a Reply
 * are not failures here and go out as normal answers.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Mellowpop.Standins.Server.Hosting;

/// <summary>Between HTTP and the commands: finds one, unscrambles its request and scrambles its reply.</summary>
internal sealed class Gateway(Commands commands, LocalServerOptions options) : IHttpApplication<HttpContext>
{
    public const int MaxRequestBytes = 1 << 20;

    /// <summary>
    /// The closing slash belongs to it, so "/quillmoorServer/v8/launch" leaves "v8/launch" for the
    /// lookup.
    /// </summary>
    private const string Root = "/quillmoorServer/";
    private const string WireType = "application/x-msgpack";

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public async Task ProcessRequestAsync(HttpContext context)
    {
        byte[] reply;
        try
        {
            // Goes before the body is read, so an unknown path or a wrong content type is refused
            // without buffering anything.
            var command = FindCommand(context.Request);
            reply = Scramble(command(new Request(Scramble(await ReadBody(context.Request)))).Encode());
        }
        catch (Exception error)
        {
            context.Response.StatusCode = StatusOf(error);
            return;
        }

        // The reply is complete by now, so its length is known and no error from the command can
        // come after the headers.
        context.Response.ContentType = WireType;
        context.Response.ContentLength = reply.Length;
        await context.Response.Body.WriteAsync(reply);
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    private static async Task<byte[]> ReadBody(HttpRequest request)
    {
        // Buffers the whole body, since Scramble works on an array in place.
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        return body.ToArray();
    }

    private Func<Request, Reply> FindCommand(HttpRequest request)
    {
        string path = request.Path.Value ?? "";
        if (!path.StartsWith(Root, StringComparison.Ordinal) || commands.Find(path[Root.Length..]) is not { } command)
        {
            throw new BadHttpRequestException("Unknown command.", StatusCodes.Status404NotFound);
        }

        // A web page can't post this content type to loopback without asking first, and is told no.
        return HttpMethods.IsPost(request.Method) && request.ContentType == WireType
            ? command
            : throw new BadHttpRequestException("Not a post of wire values.");
    }

    private int StatusOf(Exception error)
    {
        switch (error)
        {
            // Has to stand before the next case: this exception is an IOException too, and would
            // lose its own status, such as 404.
            case BadHttpRequestException refusal:
                return refusal.StatusCode;
            case InvalidDataException or IOException or OperationCanceledException:
                return StatusCodes.Status400BadRequest;
            default:
                // Only unexpected errors are logged; malformed input and broken connections above
                // are answered with 400 and no log line.
                options.Log?.Invoke($"The local backend failed to serve a request: {error}");
                return StatusCodes.Status500InternalServerError;
        }
    }

    /// <summary>
    /// XOR with one mask undoes itself, so the same method serves both directions: with a mask of
    /// 0x5A, 0x0F becomes 0x55 and then 0x0F again. It overwrites the array it is given and returns
    /// that same array.
    /// </summary>
    private byte[] Scramble(byte[] bytes)
    {
        foreach (ref byte value in bytes.AsSpan())
        {
            value ^= options.ScrambleMask;
        }

        return bytes;
    }
}

/*
 * Checks the server at the level of its HTTP exchanges: what it accepts, what status and bytes it
 * sends back, and what it keeps after bad input. The protocol tests build MessagePack bodies by
 * hand and send them through Post, which scrambles the request and unscrambles the answer, so the
 * client library has no part in framing them. The tests on saves and on a damaged database go
 * through the inherited client instead, since there the outcome matters more than the bytes. Each
 * test has its own server, folder and clock from the base class; only the HTTP client is shared.
 */
using System.Net;
using System.Text.Json;
using Mellowpop.Standins.Server;
using MessagePack;

namespace Mellowpop.Standins.Tests.Server;

public class ProtocolTests : ServerTest
{
    /// <summary>
    /// A proxy set on the machine would otherwise come between the tests and the local server.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>
    /// Read from the fake clock that the server was also given, so that the group requests built
    /// around it span the server's own present moment.
    /// </summary>
    private long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    [Fact]
    public async Task EveryAnswerIsOneWellFormedValueAndACutRequestIsRefused()
    {
        // Most of the requests name this user, and deleteUser stands last because it removes the
        // account the others rely on.
        string user = await Register("pc");
        (string Path, object[] Values)[] requests =
        [
            ("v1/queryServerTime", ["p"]),
            ("v3/userUidLogin", ["p", "US", 2, 1, "v", "pc", "A", "", "", "deviceId", "CN", true]),
            ("v4/userLogin", ["p", user, "v", 2, "CN", false]),
            ("v2/userSaveData", ["p", user, """{"userData":{"PlayerLevel":2}}""", 2]),
            ("v2/queryUserData", ["p", user, 2]),
            ("v1/userBind", ["p", user, "apple", "me", "v", 2, 1]),
            ("v5/queryTopInfo", ["p", user, 2, new[] { 1, 4 }]),
            ("v8/launch", ["p", user, "CN", 2, 1, new[] { 3, 6 }, new[] { 1 }, new[] { new object[] { 1, "m" } }]),
            ("v3/joinGroup", ["p", 2, user, Now - 1, Now + 1000, "{}", 0, 0]),
            ("v3/queryGroupByCode", ["p", 2, user, Now - 1, Now + 1000, 0, 0]),
            ("v1/joinSeniorGroup", ["p", 2, user, """{"cupNum":0}""", 101]),
            ("v2/deleteUser", ["p", user, 2]),
        ];
        foreach (var (path, values) in requests)
        {
            // The body is the values written one after another, with no array around them: ["p"]
            // becomes the two bytes A1 70, not an array of one.
            byte[] body = [.. values.SelectMany(value => MessagePackSerializer.Serialize(value))];
            // Tries each proper prefix, from the empty body to one byte short. Some cuts fall
            // exactly between two values, so the server must notice missing values as well as
            // broken ones. The cut deleteUser requests must also leave the user in place for the
            // whole one.
            for (int length = 0; length < body.Length; length++)
            {
                Assert.Equal(HttpStatusCode.BadRequest, (await Post(path, body[..length])).Status);
            }

            var (_, answer) = await Post(path, body);
            // Deserialize stops after one value, so comparing bytesRead with the answer's length
            // shows that nothing trails it.
            var read = MessagePackSerializer.Deserialize<object[]>(answer, out int bytesRead);
            // The path is in the tuple only so that a failure names the request it came from.
            Assert.Equal((path, 200, answer.Length), (path, Convert.ToInt32(read[0]), bytesRead));
        }
    }

    /// <summary>
    /// Runs an ordered script in which the earlier exchanges set up the later ones: the first bind
    /// takes the identity, the same bind again gives 1003, and another user's attempt gives 100
    /// with the owner's id and save. The second deletion gives 1001 because the first one
    /// succeeded.
    /// </summary>
    [Fact]
    public async Task AChangeIsAnsweredByItsCodeAloneAndATakenIdentityByItsOwner()
    {
        var (owner, other) = (await Register("pc"), await Register("laptop"));
        // Saved as the number 30, yet the answer to the other user's bind below carries it as the
        // string "30".
        await Save(owner, new { PlayerLevel = 30 });
        object[] bindOwner = ["p", owner, "apple", "me", "v", 2, 1];
        (string Path, object[] Values, object?[] Answer)[] exchanges =
        [
            ("v2/userSaveData", ["p", other, """{"userData":{"UserNick":"x"}}""", 2], [200, null]),
            ("v1/userBind", bindOwner, [200, null]),
            ("v1/userBind", bindOwner, [1003, null]),
            ("v1/userBind", ["p", other, "apple", "me", "v", 2, 1],
                [100, new[] { owner, """{"userData":{"PlayerLevel":"30"}}""" }]),
            ("v2/deleteUser", ["p", other, 2], [200, null]),
            ("v2/deleteUser", ["p", other, 2], [1001, null]),
        ];
        foreach (var (path, values, expected) in exchanges)
        {
            var (_, answer) = await Post(path, [.. values.SelectMany(value => MessagePackSerializer.Serialize(value))]);
            var read = MessagePackSerializer.Deserialize<object[]>(answer);
            // Both sides are compared as JSON text because MessagePack picks its own number and
            // array types when it reads into object, so a decoded 200 would not equal an int 200
            // directly.
            Assert.Equal((path, JsonSerializer.Serialize(expected)), (path, JsonSerializer.Serialize(read)));
        }
    }

    [Fact]
    public async Task UnknownPathsAndNoiseGetAnErrorStatus()
    {
        // 0xA0 is a complete MessagePack string of length zero, so the body is not cut short: the
        // first request differs by its path and the second by its content type.
        Assert.Equal(HttpStatusCode.NotFound, (await Post("v1/unknown", [0xA0])).Status);
        Assert.Equal(HttpStatusCode.BadRequest, (await Post("v1/queryServerTime", [0xA0], "text/plain")).Status);
        var noise = new byte[300];
        for (int seed = 0; seed < 200; seed++)
        {
            // Seeding by the loop counter gives 200 different bodies that are the same in each
            // run, so a failure can be repeated.
            new Random(seed).NextBytes(noise);
            Assert.Equal(HttpStatusCode.BadRequest, (await Post("v3/userUidLogin", noise)).Status);
        }

        // Refused requests must not fill the log, which is kept for the server's own troubles.
        Assert.Empty(ServerLog);
    }

    [Fact]
    public async Task AMalformedOrOversizedSaveChangesNothing()
    {
        string userId = await Register("pc");
        // Sized so that one such part fits in a save and two fit in the stored data: the saves of
        // A and B both go through and are merged to about 1.8 million characters.
        string large = new('x', 900_000);
        await Save(userId, new { PlayerLevel = 3, A = large });
        await Save(userId, new { B = large });

        // In turn: not an object, no userData, text cut off, and a valid PlayerLevel beside a part
        // that is an array. The last shows that a save is taken whole or not at all.
        string[] malformed =
            ["[]", "{}", """{"userData":{"PlayerLevel":9""", """{"userData":{"PlayerLevel":9,"C":[]}}"""];
        await Assert.AllAsync(malformed, async text => Assert.Null(await Sdk.UserSaveData(userId, text)));
        // Two different limits are met here. The first save is too large as one request, though
        // the stored total would stay the same; the second is of a size accepted before, but would
        // bring the total to about 2.7 million characters.
        Assert.Null(await Save(userId, new { PlayerLevel = 9, A = large, B = large }));
        Assert.Null(await Save(userId, new { PlayerLevel = 9, C = large }));

        var saved = await Saved(userId);
        Assert.Equal(["PlayerLevel", "A", "B"], saved.Keys);
        // Each refused save that names a level says 9, so a 3 proves that no part of them was
        // applied.
        Assert.Equal("3", saved["PlayerLevel"]);
        Assert.Empty(ServerLog);
    }

    [Fact]
    public async Task ADamagedDatabaseIsReportedAndSetAsideAsItWas()
    {
        string file = Path.Combine(Folder, "backend.db");
        string junk = new('?', 5000);
        // The junk is written between the stop and the next start, when the old server no longer
        // uses the file.
        Restart(() => File.WriteAllText(file, junk));

        Assert.Equal(200, (await Sdk.QueryServerTime().WaitAsync(TimeSpan.FromMinutes(2)))?.code);
        // The log is read only once the server has finished getting ready, or the report might not
        // be there yet.
        await Backend.Ready;
        Assert.Contains(file, Assert.Single(ServerLog));
        Assert.Equal(junk, File.ReadAllText(Path.Combine(Folder, "backend.damaged.db")));
    }

    /// <summary>
    /// Asks for the port that the running Backend already holds. No data folder is given, so the
    /// port is the only thing the two servers contend for.
    /// </summary>
    [Fact]
    public void ATakenPortIsAnError() => Assert.Throws<IOException>(
        () => LocalServer.Start(new(null, Mask, Clock) { Port = Backend.Address.Port }));

    /// <summary>
    /// XOR with the same mask undoes itself, so one method serves both directions: 0x70 becomes
    /// 0xD7, and 0xD7 becomes 0x70 again.
    /// </summary>
    private static byte[] Scramble(byte[] bytes) => Array.ConvertAll(bytes, value => (byte)(value ^ Mask));

    /// <summary>
    /// The path is appended to a fixed prefix and must not begin with a slash. The answer is
    /// unscrambled whatever the status, so it means something only where the server wrote a
    /// scrambled body.
    /// </summary>
    private async Task<(HttpStatusCode Status, byte[] Answer)> Post(
        string path, byte[] body, string type = "application/x-msgpack")
    {
        using var content = new ByteArrayContent(Scramble(body)) { Headers = { ContentType = new(type) } };
        using var response = await Http.PostAsync($"{Backend.Address}quillmoorServer/{path}", content);
        return (response.StatusCode, Scramble(await response.Content.ReadAsByteArrayAsync()));
    }
}

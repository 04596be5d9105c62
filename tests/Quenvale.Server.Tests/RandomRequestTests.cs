/*
 * Fires 4000 seeded pseudo-random requests at the server and checks four promises after each: it
 * answers, a refusal changes nothing, no item falls below zero, and the reply tells the game each
 * change. NextRequest builds a call from the Calls table and sometimes damages it, while
 * LetLifeGoOn moves the clock and the store between requests. An accepted reply is merged into the
 * client's copy, which is then compared with a freshly fetched document through Comparable. Random
 * choices all come from one generator, so their order is part of what makes a run repeatable.
 */
using System.Text;
using System.Text.Json;

namespace Quenvale.Server.Tests;

public sealed class RandomRequestTests : ServerTest
{
    /// <summary>Every call but the account's deletion, with plausible values for its keys.</summary>
    private static readonly string[] Calls =
    [
        "user 1 LOGIN_TYPE=4",
        "user 2 INDEX=1|2|4",
        "user 3 NAME=\"Ada\"|\"등대\"|\"_\"",
        "user 4",
        "user 5",
        "user 6 TYPE=1|2|3",
        "user 8 INDEX=[11]|[311]|[12,41]|[201]|[] IS_AD=true|false",
        "user 9 ITEM_CODE=501|502 IS_AD=true|false",
        "user 10",
        "user 11 ITEM_CODE=501|502",
        "user 12 LOGIN_TYPE=1",
        "user 13",
        "user 14",
        "user 15 INDEX=1",
        "story 1 INDEX=100|101|110|111|130|140|150 IS_UPDATE=true|false",
        "story 2 INDEX=1|3 STORY_INDEX=100|110",
        "story 4 INDEX=1|2|4|5 STORY_INDEX=100|101|110",
        "story 5 INDEX=100|101|110|111|120|150 IS_UPDATE=true|false IS_CLEAR_TEMP_SELECT=true|false",
        "story 7",
        "story 8 INDEX=201|11",
        "story 9",
        "story 10 ITEM_CODE=501|502|200",
        "chapter 1 CHAPTER=1|2",
        "shop 1 INDEX=1|3|6|7",
        "shop 1 INDEX=7|8 AD_SHOP_INDEX=1|2",
        "shop 3",
        "shop 4 REWARD=1|7",
        "shop 5",
        "shop 7 TYPE=1|2 COUNT=1|10 ITEM_CODE=200|230",
        "shop 9 TYPE=1 COUNT=1",
        "shop 10",
        "shop 11 ITEM_CODE=206|207 AFTER_ITEM_CODE=205|206|207 COUNT=1|3|1000",
        "shop 12 TYPE=1",
        "shop 13 CODE=2|3 SEASON=1 TYPE=1",
        "shop 14",
        "shop 16",
        "shop 17 ITEM=[{\"ITEM_CODE\":207,\"COUNT\":1}]|[{\"ITEM_CODE\":207,\"COUNT\":-1}]|[5]",
        "mail 1",
        "mail 2",
        "mail 3",
        "mail 2 MAIL_ID=\"1\"",
        "mail 4",
        "onUpdateUserData 0 MAIL={\"1\":null}",
        "mission 1 INDEX=1|2",
        "mission 2 AD=true|false",
        "mission 3 AD=true|false",
        "mission 4",
        "mission 5 INDEX=1",
        "mission 6",
        "character 1 CODE=2|2|3",
        "character 3 CODE=2|4 SEASON=1|2 TYPE=1",
        "character 4 CODE=2 SEASON=1 TYPE=1",
        "character 5",
        "character 6 SEASON=1",
        "cheat 1 INDEX=110|140",
        "cheat 2",
        "cheat 3",
        "cheat 4",
        "cheat 5 INDEX=200|203 QTY=9",
        "cheat 6 QTY=60",
        "cheat 7 LV=1|3 EXP=0|25",
        "cheat 8 TYPE=1 COUNT=3",
        "cheat 9",
        "cheat 10",
    ];

    /// <summary>
    /// Each entry is valid JSON by itself, so a request that carries one still parses and the value
    /// reaches the handling of its key. Some are numbers that fit no long (99999999999999999999) or
    /// no double (1e400).
    /// </summary>
    private static readonly string[] Rubbish =
    [
        "0",
        "-1",
        "2147483647",
        "-2147483648",
        "99999999999999999999",
        "1.5",
        "1e400",
        "\"\"",
        "\"1\"",
        "\"'; DROP TABLE accounts; --\"",
        "null",
        "true",
        "[]",
        "[[]]",
        "{}",
    ];

    /// <summary>
    /// The fixed seed makes request number i the same in each run, so a failure can be replayed.
    /// Adding a call, a rubbish value or another draw shifts what follows.
    /// </summary>
    private readonly Random _random = new(20300101);

    [Fact]
    public void No_request_crashes_overdraws_leaves_a_trace_when_refused_or_hides_a_change()
    {
        // Both outcomes are counted for the balance check after the loop.
        var (accepted, refused) = (0, 0);
        for (var i = 0; i < 4000; i++)
        {
            // Time and purchases have to come before the snapshot, or their effects would be
            // blamed on the request.
            LetLifeGoOn();
            var before = Me.Stored;
            var (callable, body) = NextRequest();
            var (status, reply) = Me.Post($"call/{callable}", body);
            // Decoding puts a replacement character for broken UTF-8 and does not throw, so a
            // damaged body can still be shown.
            var request = $"Request {i}, {callable} {Encoding.UTF8.GetString(body)}";

            // A refusal also arrives with status 200 and is told by its ERROR key; another status
            // means that the server failed to handle the request.
            Assert.True(status == 200, $"{request} gave {status}.");
            if (reply!.ContainsKey("ERROR"))
            {
                Assert.True(before == Me.Stored, $"{request} was refused but changed the user.");
                refused++;
                continue;
            }
            // The copy grows only from replies, so a change that a reply leaves out shows up as a
            // difference from the fetched document.
            Me.Merge(reply);
            var (merged, fresh) = (Comparable(Me.Copy), Comparable(Me.FetchDocument()));
            Assert.True(
                JsonNode.DeepEquals(merged, fresh),
                $"{request} left the copy at\n{merged}\nand the server at\n{fresh}"
            );
            Assert.All(fresh.Keys("ITEM"), code => Assert.True(fresh.Long($"ITEM/{code}/QTY") >= 0, request));
            accepted++;
        }
        // A run that was nearly all refusals would pass the checks above while testing little, so
        // each outcome must occur more than 1000 times.
        Assert.True(accepted > 1000 && refused > 1000, $"The run is lopsided: {accepted} accepted, {refused} refused.");
    }

    private void LetLifeGoOn()
    {
        // Steps of 0 to 999 seconds add up to roughly 23 days over 4000 requests, enough for daily
        // limits and expiry dates to pass.
        Server.Wait(seconds: _random.Next(1000));
        // Store and offerwall events happen before about one request in 40, some 100 times in a
        // run.
        if (_random.Next(40) != 0)
            return;
        Me.Ok("store/buy", new { PID = Pick(["gems", "parcel"]) });
        Me.Ok("offerwall/earn", new { AMOUNT = 5 });
        Me.Ok("offerwall/spend", new { AMOUNT = 5 });
    }

    private (string Callable, byte[] Body) NextRequest()
    {
        // "shop 7 TYPE=1|2 COUNT=1|10" splits into the path shop, the API type 7 and two keys,
        // each given one of its options. The splitting is plain, so a value in Calls may hold no
        // space, equals sign or bar of its own.
        var words = Pick(Calls).Split(' ');
        var request = Me.Request(int.Parse(words[1]));
        foreach (var key in words[2..].Select(word => word.Split('=')))
            request[key[0]] = JsonNode.Parse(Pick(key[1].Split('|')));

        // API_TYPE is spared so that the damaged request still reaches the intended call. Pick
        // needs a member to choose, so Me.Request has to supply another one even for calls such as
        // user 4 that list no keys.
        var victim = Pick([.. request.Select(member => member.Key).Where(key => key != "API_TYPE")]);
        // Of twelve equally likely outcomes, 0 to 2 replace the victim's value, 3 removes the key,
        // 4 spoils a byte of the body and the other seven leave the request whole.
        var damage = _random.Next(12);
        if (damage < 3)
            request[victim] = JsonNode.Parse(Pick(Rubbish));
        else if (damage == 3)
            request.Remove(victim);
        var body = JsonSerializer.SerializeToUtf8Bytes(request);
        // This works on the serialized bytes because a JsonObject could not hold such damage: a
        // stray quote or bracket can break the JSON, and 0xC3 or 0xFF can break the UTF-8.
        if (damage == 4)
            body[_random.Next(body.Length)] = (byte)Pick([0, '"', '\\', '{', ']', '-', 0xC3, 0xFF]);
        return (words[0], body);
    }

    /// <summary>Leaves out what a sign-in may rightly tell differently: a forgotten run's choices, and expired mail.</summary>
    private JsonObject Comparable(JsonObject document)
    {
        // Works on a clone because the client's own copy must keep what is removed here. Mail
        // counts as expired only if its EDDT is above zero and already past; zero means no end.
        var copy = document.DeepClone().AsObject();
        copy.Remove("TEMP_SELECT");
        // A document without ITEM and one with an empty ITEM count as equal.
        copy.TryAdd("ITEM", new JsonObject());
        foreach (
            var id in copy.Keys("MAIL").Where(id => copy.Long($"MAIL/{id}/EDDT") is > 0 and var end && end < Server.Now)
        )
            copy["MAIL"]!.AsObject().Remove(id);
        return copy;
    }

    /// <summary>
    /// Throws on an empty array, since Next(0) gives 0 and there is no element there.
    /// </summary>
    private T Pick<T>(T[] options) => options[_random.Next(options.Length)];
}

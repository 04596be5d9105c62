/*
 * Runs one theory over shop, mission, character and user calls, each repeated as if the first
 * answer had been lost. A shared preparation makes every case possible, a switch builds the keys
 * that the case needs, and AskAgainAfterALostAnswer does the asking and comparing.
 */
namespace Quenvale.Server.Tests;

/// <summary>Calls outside the story that the game repeats when their answer is lost.</summary>
public sealed class RepeatTests : ServerTest
{
    /// <summary>The second answer has to tell all that the first did, so that the game's copy heals.</summary>
    [Theory]
    [InlineData("buying an ad slot", "shop", 1)]
    [InlineData("buying a gold slot", "shop", 1)]
    [InlineData("buying a parcel in the store", "shop", 1)]
    [InlineData("finishing a mission", "mission", 4)]
    [InlineData("taking a mission's ad bonus", "mission", 6)]
    [InlineData("casting the free vote", "character", 3)]
    [InlineData("renaming", "user", 3)]
    public void A_repeat_after_a_lost_answer_tells_all_that_it_would_have(string what, string callable, int apiType)
    {
        // All cases share this preparation: a named user at level 2, a stocked ad shop and a
        // started mission whose 300 seconds have gone by.
        Me.With(user => (user.Name, user.Level) = ("Ada", 2));
        Me.Call("shop", 14);
        Me.Call("mission", 1, new { INDEX = 1 });
        Server.Wait(seconds: 300);
        // The bonus belongs to a finished mission, so finishing it is preparation here and not the
        // call under test.
        if (what == "taking a mission's ad bonus")
            Me.Call("mission", 4);
        // The store purchase is made inside its own arm, so the other cases leave no transaction
        // behind. The mission calls send no keys and fall to the last arm.
        object keys = what switch
        {
            "buying an ad slot" => new { INDEX = 7, AD_SHOP_INDEX = 1 },
            "buying a gold slot" => new { INDEX = 8, AD_SHOP_INDEX = 2 },
            "buying a parcel in the store" => new
            {
                INDEX = 2,
                PID = "parcel",
                TRANSACTION_ID = Me.Ok("store/buy", new { PID = "parcel" }).Text("TRANSACTION_ID"),
            },
            "casting the free vote" => new
            {
                CODE = 3,
                SEASON = 1,
                TYPE = 1,
            },
            "renaming" => new { NAME = "Bea" },
            _ => new { },
        };

        // The case's name goes along to tell the cases apart.
        Me.AskAgainAfterALostAnswer(what, callable, apiType, keys);
    }
}

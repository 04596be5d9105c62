/*
 * Checks that answered work stays stored, and is charged and granted the right number of times,
 * when requests overlap, the process is ended or a write fails, and that the program starts or
 * refuses to start as told. Some tests use the server inside the test process, through Me and
 * Server.Running; others start the program itself with StartProcess and talk to the address it
 * prints. Both use the same data folder, which only one running server can hold, so a child
 * process must have ended before Server.Running is read. Overlap comes from OnThreads with a
 * Barrier as large as its thread count.
 */
using System.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Quenvale.Server.Tests;

public sealed class DurabilityTests : ServerTest
{
    // Only guards against a server that hangs; each wait for one is over within seconds.
    private static readonly TimeSpan HangLimit = TimeSpan.FromMinutes(1);

    // A server that goes on answering is stopped long before this.
    private const int MostCalls = 10_000;

    /// <summary>One draw, paid with 5 Dia.</summary>
    private static readonly object OneDraw = new
    {
        TYPE = 1,
        COUNT = 1,
        ITEM_CODE = Dia,
    };

    /// <summary>
    /// With the welcome's 100 Dia, three purchases at 30 leave 10 and bring 100 coins each; a
    /// fourth cannot be paid. The mail case answers all fifty requests without an error, yet its 50
    /// Dia arrive once: 100 + 50 = 150.
    /// </summary>
    [Theory]
    [InlineData("shop", 1, 3, 10, 300)]
    [InlineData("mail", 2, 50, 150, 0)]
    public async Task Fifty_overlapping_requests_succeed_as_often_as_they_can_be_paid_for(
        string callable,
        int apiType,
        int successes,
        int dia,
        int coins
    )
    {
        // One body serves both cases, so it carries the shop's INDEX as well as the MAIL_ID.
        // Single fails the test unless the new user has exactly one mail.
        var request = Me.Request(apiType, new { INDEX = 3, MAIL_ID = Me.Copy.Keys("MAIL").Single() });
        // The count must equal the number of threads below: with fewer threads than this,
        // SignalAndWait would never return.
        using var together = new Barrier(50);

        var replies = await OnThreads(
            50,
            _ =>
            {
                together.SignalAndWait();
                return Me.Send(callable, request);
            }
        );

        // Has reads the client's own copy, so the client signs in again before the balances are
        // compared.
        Me.SignIn();
        Assert.Equal(
            (successes, dia, coins),
            (replies.Count(reply => reply["ERROR"] is null), Me.Has(Dia), Me.Has(Coin))
        );
    }

    [Fact]
    public async Task Overlapping_draws_each_charge_once_and_keep_just_what_they_report()
    {
        var request = Me.Request(7, OneDraw);
        using var together = new Barrier(50);

        var replies = await OnThreads(
            50,
            _ =>
            {
                together.SignalAndWait();
                return Me.Send("shop", request);
            }
        );

        var drawn = replies
            .Where(reply => reply["ERROR"] is null)
            .SelectMany(reply => reply.Items("RANDOM_BOX/OBTAIN_ITEM"))
            .ToList();
        // The welcome's 100 Dia pay for twenty draws at 5 each.
        Me.SignIn();
        // Twenty draws use up the 100 Dia, so the other thirty replies must carry an error. The
        // draw counter is compared too, since it has to move together with the payment.
        Assert.Equal((20, 0, 20), (drawn.Count, Me.Has(Dia), Me.Count(Counted.Draws)));
        // A code can come up in several draws, so quantities are added up per code: draws of 1 and
        // 3 of the same item must leave 4. This holds only because the user owned none of these
        // items before.
        Assert.All(
            drawn.GroupBy(draw => draw.Code),
            same => Assert.Equal(same.Sum(draw => draw.Qty), Me.Has(same.Key))
        );
    }

    [Fact]
    public async Task A_paid_transaction_claimed_fifty_times_at_once_is_granted_once_and_each_claim_is_answered()
    {
        var transaction = Me.Ok("store/buy", new { PID = "gems" }).Text("TRANSACTION_ID");
        var request = Me.Request(
            1,
            new
            {
                INDEX = 1,
                PID = "gems",
                TRANSACTION_ID = transaction,
            }
        );
        using var together = new Barrier(50);

        var replies = await OnThreads(
            50,
            _ =>
            {
                // A connection of its own for each, so that the claims reach the server together.
                Me.Send("user", Me.Request(10));
                // The barrier comes after the first request, so that opening a connection does not
                // spread the claims out.
                together.SignalAndWait();
                return Me.Send("shop", request);
            }
        );

        // The welcome's 100 Dia and the 500 of the one purchase.
        Me.SignIn();
        // A repeated claim is no error, but it has no OBTAIN_ITEM: fifty good answers, one grant,
        // and 100 + 500 = 600 Dia.
        Assert.Equal(
            (50, 1, 600),
            (
                replies.Count(reply => reply["ERROR"] is null),
                replies.Count(reply => reply["OBTAIN_ITEM"] is not null),
                Me.Has(Dia)
            )
        );
    }

    [Fact]
    public async Task A_device_that_takes_over_amid_draws_from_both_leaves_the_other_none_after_it()
    {
        // The link has to come first: the tablet signs in with the same provider and credential,
        // and so reaches the same user as the phone.
        Me.Ok("accounts/link", new { PROVIDER = "tester", CREDENTIAL = "secret" });
        var tablet = new Client(Server);
        tablet.Authenticate("accounts/sign-in", new { PROVIDER = "tester", CREDENTIAL = "secret" });
        using var together = new Barrier(40);

        var replies = await OnThreads(
            40,
            i =>
            {
                // Even numbers are the phone and odd ones the tablet. Number 1 fetches the
                // document, which leaves 20 draws from the phone and 19 from the tablet.
                var device = i % 2 == 0 ? Me : tablet;
                // A connection of its own for each, so that the requests reach the server together.
                device.Send("user", device.Request(10));
                together.SignalAndWait();
                return i == 1 ? tablet.FetchDocument() : device.Send("shop", device.Request(7, OneDraw));
            }
        );

        // The tablet draws only once it plays, and the phone only until then: all of the phone's are in the document.
        var draws = replies.Select((reply, i) => (Reply: reply, IsTablet: i % 2 == 1)).Where((_, i) => i != 1).ToList();
        // A reply without an error counts as code 0, so that successes and refusals can be checked
        // in one list.
        var codes = draws.Select(draw => (long?)draw.Reply.At("ERROR/CODE") ?? 0).ToList();
        Assert.All(codes, code => Assert.Contains(code, new long[] { 0, CannotPay, NotNow, Replaced }));
        // Read from the server's record, because either client's copy may lack what the other
        // device did.
        var stored = Server.Running.ReadUser(Me.Uuid).Items[Dia];
        // Each successful draw costs 5, whichever device made it: with 12 of them, 100 - 60 = 40
        // must be stored.
        Assert.Equal(100 - 5 * codes.Count(code => code == 0), stored);
        // If the document shows 60 Dia and the tablet drew 12 times, 0 must be left. A phone draw
        // let through after the document was made would bring the stored amount below that.
        Assert.Equal(
            replies[1].Long($"ITEM/{Dia}/QTY") - 5 * draws.Count(draw => draw.IsTablet && draw.Reply["ERROR"] is null),
            stored
        );
    }

    /// <param name="exitCode">A stop that was asked for is no failure; a kill is told as the signal.</param>
    /// <remarks>
    /// Ctrl+C ends the server as a stop does, but a test cannot send it: a process started in the background of a
    /// script ignores it, and passes that on to the server.
    /// </remarks>
    [Theory]
    [InlineData("KILL", 128 + 9)]
    [InlineData("TERM", 0)]
    public async Task Ending_the_process_amid_requests_loses_nothing_that_was_answered(string signal, int exitCode)
    {
        using var process = StartProcess();
        try
        {
            var address = await AddressOf(process);
            var users = Enumerable.Range(0, 8).Select(_ => new Client(Server) { Address = address }).ToList();
            // Only the first user is given the action that ends the server. The others keep
            // sending, so the signal arrives amid their requests.
            var answered = await OnThreads(
                users.Count,
                i => EarnUntilTheServerDies(users[i], i == 0 ? () => Send(signal, process) : null)
            );
            // The exit has to be complete before Server.Running opens the same data folder below.
            await Within(process.WaitForExitAsync(), $"the server to end on {signal}");
            Assert.Equal(exitCode, process.ExitCode);

            // The one request that was under way may have been stored without its answer arriving.
            foreach (var (user, coins) in users.Zip(answered).Where(run => run.Second > 0))
                Assert.InRange(Server.Running.ReadUser(user.Uuid).Items[Coin], coins, coins + 1);
            // The first user sends the signal on reaching 100 coins, so a smaller number means
            // that the server went down before it was told to.
            Assert.True(answered[0] >= 100);
        }
        finally
        {
            // Disposing a Process only releases its handle. Without this, a failed assertion would
            // leave the server running and holding the data folder.
            process.Kill();
        }
    }

    [Fact]
    public async Task A_server_started_with_its_output_closed_goes_on_serving()
    {
        // It cannot say which port it took, so it is given one that was free a moment ago. Another program can take
        // that port first, and the server then ends: a few more are tried.
        for (var attempt = 1; ; attempt++)
        {
            var address = new Uri($"http://127.0.0.1:{FreePort()}/");
            // The shell closes standard output with >&- and then exec replaces it by the server,
            // so HasExited and Kill concern the server and not a shell around it.
            using var process = StartProcess("exec \"$0\" \"$@\" >&-", "--urls", address.ToString());
            try
            {
                var user = new Client(Server) { Address = address };
                // Tries every 50 ms until a guest is let in. A process that has ended stops the
                // loop at once, instead of using up the 30 seconds.
                for (var waited = Stopwatch.StartNew(); !process.HasExited && !TrySignIn(user); await Task.Delay(50))
                    Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "The server did not serve.");
                // The first two attempts may end this way and are tried again on another port; the
                // third goes on to the assertion and fails.
                if (process.HasExited && attempt < 3)
                    continue;

                Assert.False(process.HasExited, "The server ended.");
                user.SignIn();
                Assert.False(process.HasExited);
                return;
            }
            finally
            {
                process.Kill();
            }
        }
    }

    [Fact]
    public async Task What_keeps_the_program_from_starting_is_told_in_one_line_and_fails_it()
    {
        // Reading the address starts the server in this process. It then holds both the data
        // folder and the port that the two starts below run into.
        var (address, content) = (Server.Running.Address.ToString(), Server.Options.ContentFolder);
        (string[] Options, string Told)[] starts =
        [
            (
                ["--data", Server.Options.DataFolder, "--content", content],
                $"Cannot use the data folder {Server.Options.DataFolder}: another copy is using it."
            ),
            (
                ["--data", Server.Folder["other"], "--content", content, "--urls", address],
                $"Cannot listen on {address}:"
            ),
        ];
        foreach (var (options, told) in starts)
        {
            // Only standard output is redirected to the test, so the shell joins the error output
            // to it. Naming workingFolder picks the overload that adds no options of its own.
            using var process = StartProcess("exec \"$0\" \"$@\" 2>&1", workingFolder: null, options);
            try
            {
                // Reading to the end comes before waiting for the exit, since a process whose
                // output nobody reads can block on a full pipe.
                var output = (
                    await Within(process.StandardOutput.ReadToEndAsync(), $"the server to refuse to start ({told})")
                ).Split('\n', StringSplitOptions.RemoveEmptyEntries);
                await Within(process.WaitForExitAsync(), "the refused server to end");

                // Single allows no second line, such as a stack trace. Only the beginning is
                // compared, as the reason after the address comes from elsewhere.
                Assert.StartsWith(told, Assert.Single(output));
                Assert.Equal(1, process.ExitCode);
            }
            finally
            {
                process.Kill();
            }
        }
    }

    [Fact]
    public async Task Relative_folders_stay_those_named_from_where_the_server_started()
    {
        var working = Directory.CreateDirectory(Server.Folder["started-here"]).FullName;
        // SQLite can take a name that begins with "file:" for a URI, so this one shows that it
        // stays a plain folder name. From started-here, ../content is the content folder of the
        // test.
        using var process = StartProcessIn(working, "--data", "file:saves", "--content", "../content");
        try
        {
            var address = await AddressOf(process);
            Assert.True(File.Exists(Path.Combine(working, "file:saves", "server.db")));

            // As when the release that the server was started from is deleted in favour of the next.
            Directory.Delete(working, recursive: true);

            var user = new Client(Server) { Address = address };
            user.Authenticate("accounts/guest");
            user.SignIn();
            // The content lies outside the deleted folder but was named relative to it, so it is
            // found only if the path was made absolute in time.
            Assert.Equal("{}", await Client.Http.GetStringAsync(new Uri(address, "AOS/1/BundleData.json")));
        }
        finally
        {
            process.Kill();
        }
    }

    [Fact]
    public void A_full_disk_is_reported_and_the_request_changes_nothing()
    {
        Exception? reported = null;
        Server.Options = Server.Options with { OnDiskFull = error => reported = error };
        var coins = Me.Has(Coin);

        // A counter that has run out gives the same error as a full disk.
        Execute(
            $"""
            CREATE TABLE brim (id INTEGER PRIMARY KEY AUTOINCREMENT);
            INSERT INTO brim VALUES ({long.MaxValue});
            CREATE TRIGGER overflow AFTER UPDATE ON accounts BEGIN INSERT INTO brim VALUES (NULL); END;
            """
        );
        // The call updates accounts, the trigger then asks for an id above long.MaxValue, and the
        // whole statement fails.
        Assert.ThrowsAny<Exception>(() => Me.Call("cheat", 5, new { INDEX = Coin, QTY = 1 }));
        Assert.NotNull(reported);

        Execute("DROP TRIGGER overflow");
        Me.Call("cheat", 5, new { INDEX = Coin, QTY = 1 });
        // One more and not two: the coin of the failed call must not have stayed in the server's
        // memory either.
        Assert.Equal(coins + 1, Me.Has(Coin));
    }

    [Fact]
    public void A_request_whose_changes_fail_at_their_commit_fails_and_changes_nothing()
    {
        var coins = Me.Has(Coin);

        // Checked only at the commit, as a full disk often is.
        Execute(
            """
            CREATE TABLE dangling (account TEXT REFERENCES accounts DEFERRABLE INITIALLY DEFERRED);
            CREATE TRIGGER dangle AFTER UPDATE ON accounts BEGIN INSERT INTO dangling VALUES ('nobody'); END;
            """
        );
        // No account is called 'nobody', but the deferred reference lets the insert pass and fails
        // the commit instead. This needs a connection that enforces foreign keys.
        Assert.ThrowsAny<Exception>(() => Me.Call("cheat", 5, new { INDEX = Coin, QTY = 1 }));

        // A request that changes nothing goes through, and ends what the failed commit left open.
        Me.Ok("accounts/reload");
        // SQLite allows one writer at a time, so this second connection gets through only once the
        // server has let go of the failed transaction.
        Execute("DROP TRIGGER dangle");
        Me.SignIn();
        Assert.Equal(coins, Me.Has(Coin));
        Me.Call("cheat", 5, new { INDEX = Coin, QTY = 1 });
        Assert.Equal(coins + 1, Me.Has(Coin));
    }

    [Fact]
    public async Task A_full_disk_is_told_once_in_plain_words_and_not_for_every_request_that_it_fails()
    {
        var errors = Server.Folder["errors.txt"];
        using var process = StartProcess($"exec \"$0\" \"$@\" 2>'{errors}'");
        try
        {
            var address = await AddressOf(process);
            var user = new Client(Server) { Address = address };
            user.Authenticate("accounts/guest");
            user.SignIn();

            // The trigger fails any update of accounts, so it is added only after the guest has
            // been created and signed in.
            Execute(
                $"""
                CREATE TABLE brim (id INTEGER PRIMARY KEY AUTOINCREMENT);
                INSERT INTO brim VALUES ({long.MaxValue});
                CREATE TRIGGER overflow AFTER UPDATE ON accounts BEGIN INSERT INTO brim VALUES (NULL); END;
                """
            );
            for (var i = 0; i < 5; i++)
                Assert.ThrowsAny<Exception>(() => user.Call("cheat", 5, new { INDEX = Coin, QTY = 1 }));
        }
        finally
        {
            process.Kill();
            // Waits for the exit, so that the error file is complete when it is read.
            await process.WaitForExitAsync();
        }

        // The whole file is compared: five failed requests may leave this one line and nothing
        // else.
        Assert.Equal(
            [
                $"The disk that holds {Server.Options.DataFolder} is full: requests fail and change nothing until there is room.",
            ],
            File.ReadAllLines(errors)
        );
    }

    /// <summary>
    /// Adds one coin per call until the connection breaks, and returns the coins that the server
    /// had confirmed by then. The loop has no other good end; a failed assertion is not caught here
    /// and fails the test.
    /// </summary>
    private static long EarnUntilTheServerDies(Client user, Action? end)
    {
        try
        {
            user.Authenticate("accounts/guest");
            user.SignIn();
            for (var calls = 0; ; calls++)
            {
                Assert.True(calls < MostCalls, $"The server still answered after {MostCalls} calls.");
                user.Call("cheat", 5, new { INDEX = Coin, QTY = 1 });
                // Each call adds one coin, so the balance equals 100 just once and the signal is
                // sent once.
                if (user.Has(Coin) == 100)
                    end?.Invoke();
            }
        }
        catch (HttpRequestException)
        {
            // Has needs no server, only the copy kept from the last answer, so a call that was cut
            // off is not counted.
            return user.Has(Coin);
        }
    }

    /// <summary>The address that the server prints once it listens.</summary>
    private static async Task<Uri> AddressOf(Process process) =>
        new((await Within(process.StandardOutput.ReadLineAsync(), "the server to listen"))!.Split(' ')[^1]);

    /// <summary>Fails, rather than waits for ever, when the server never gets there.</summary>
    private static async Task<T> Within<T>(Task<T> task, string what)
    {
        // The cast picks the overload without a result; without it this method would call itself
        // without end.
        await Within((Task)task, what);
        return await task;
    }

    private static async Task Within(Task task, string what)
    {
        if (await Task.WhenAny(task, Task.Delay(HangLimit)) != task)
            Assert.Fail($"Waited in vain for {what}.");
        // WhenAny does not pass on a failure of the task, so it is awaited again to throw it.
        await task;
    }

    /// <summary>
    /// Waits for the kill command, not for the server: on return the signal has been sent, but the
    /// process may still be running.
    /// </summary>
    private static void Send(string signal, Process process) =>
        Process.Start("kill", ["-s", signal, $"{process.Id}"])!.WaitForExit();

    /// <summary>
    /// LongRunning asks for a thread outside the pool for each item, as pool threads are added
    /// slowly and a barrier needs them all at once. Results keep the order of their numbers, which
    /// replies[1] and answered[0] rely on.
    /// </summary>
    private static Task<T[]> OnThreads<T>(int count, Func<int, T> work) =>
        Task.WhenAll(
            Enumerable
                .Range(0, count)
                .Select(i => Task.Factory.StartNew(() => work(i), TaskCreationOptions.LongRunning))
        );

    /// <summary>
    /// Works on the database beside a server that may be running. Without pooling, the file is
    /// closed as soon as the connection is disposed.
    /// </summary>
    private void Execute(string sql)
    {
        var file = Path.Combine(Server.Options.DataFolder, "server.db");
        using var connection = new SqliteConnection($"Data Source={file};Pooling=False");
        connection.Open();
        using var command = new SqliteCommand(sql, connection);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// False means that no connection was made yet. On success the user is a guest but not signed
    /// in; the caller does that.
    /// </summary>
    private static bool TrySignIn(Client user)
    {
        try
        {
            user.Authenticate("accounts/guest");
            return true;
        }
        catch (HttpRequestException)
        {
            return false;
        }
    }

    /// <summary>
    /// Port 0 lets the system choose a free port. It is released on return, so nothing reserves it
    /// for the caller.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <param name="shell">When given, the shell's command that starts the program, with its own redirections.</param>
    private Process StartProcess(string? shell = null, params string[] options) =>
        StartProcess(
            shell,
            workingFolder: null,
            ["--developer", "--data", Server.Options.DataFolder, "--content", Server.Options.ContentFolder, .. options]
        );

    /// <summary>Starts the program in that working folder, with those options alone.</summary>
    private static Process StartProcessIn(string workingFolder, params string[] options) =>
        StartProcess(shell: null, workingFolder, options);

    /// <summary>
    /// With a shell, the first argument after the command text becomes $0, here the dotnet host,
    /// and the rest become "$@". Standard output is redirected in both cases; error output only
    /// where the shell command does so.
    /// </summary>
    private static Process StartProcess(string? shell, string? workingFolder, string[] options)
    {
        string[] arguments = [Path.Combine(AppContext.BaseDirectory, "Quenvale.Server.dll"), .. options];
        // The dotnet command line sets this variable to its own path, so the server runs on the
        // same host as the tests; otherwise dotnet is looked up on the PATH.
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var start = shell is null
            ? new ProcessStartInfo(host, arguments)
            : new ProcessStartInfo("sh", ["-c", shell, host, .. arguments]);
        start.RedirectStandardOutput = true;
        start.WorkingDirectory = workingFolder ?? "";
        return Process.Start(start)!;
    }
}

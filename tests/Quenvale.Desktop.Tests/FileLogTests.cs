/*
 * Checks FileLog by what it leaves on disk. xUnit makes a new instance for each test, so each has
 * its own scratch folder, which is disposed with it. A test writes entries, closes the log and
 * then reads the current or the previous file back through Read. The one about a run that never
 * closes its log opens the file itself, while the log still holds it.
 */
namespace Quenvale.Desktop.Tests;

public sealed class FileLogTests : IDisposable
{
    private readonly ScratchFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_fault_in_every_frame_is_logged_with_its_stack_and_drowns_nothing()
    {
        using (var log = new FileLog(_folder.Root, TimeProvider.System))
        {
            // Entries at every doubling (1, 2, 4 and so on up to 512) would make ten for these
            // 1000 frames, well inside the 20 allowed below. The exception is really thrown,
            // because one that is only constructed has no stack to log.
            for (var frame = 0; frame < 1000; frame++)
                log.Error(Record.Exception(void () => throw new InvalidOperationException($"Frame {frame}")));
            log.Warning("Something else");
        }

        var lines = Read(FileLog.FileName);
        Assert.InRange(lines.Count(line => line.Contains(" ERROR ")), 1, 20);

        // Ever more rarely, but still: the last entry tells that it kept coming.
        Assert.Contains(lines, line => line.Contains(" ERROR (512 times so far) "));
        // The stack names this class, as the exception was thrown here.
        Assert.Contains(lines, line => line.Contains(nameof(FileLogTests)));
        Assert.EndsWith("WARNING Something else", lines[^1]);
    }

    [Fact]
    public void A_line_break_in_an_entry_cannot_start_a_line_that_passes_for_an_entry()
    {
        // As a player's name might carry into a message, in each of the breaks that a viewer may honour.
        const string Forged = "2027-01-01 00:00:00.000 INFO The purchase was granted.";
        // ReadAllLines breaks lines at the first three of these only, so the last two are split by
        // hand below.
        string[] breaks = ["\n", "\r", "\r\n", "\u0085", "\u2028"];
        using (var log = new FileLog(_folder.Root, TimeProvider.System))
        {
            foreach (var lineBreak in breaks)
                log.Warning($"Name{lineBreak}{Forged}");
        }

        var lines = Read(FileLog.FileName).SelectMany(line => line.Split('\u0085', '\u2028')).ToList();
        // Each of the five warnings must end its own first line at the break, and whatever follows
        // it must be indented by four spaces, where a real entry has its time.
        Assert.Equal(breaks.Length, lines.Count(line => line.EndsWith(" WARNING Name", StringComparison.Ordinal)));
        Assert.All(lines.Where(line => line.Contains(Forged)), line => Assert.Equal("    " + Forged, line));
    }

    [Fact]
    public void The_files_stay_bounded_and_the_run_before_is_kept()
    {
        using (var log = new FileLog(_folder.Root, TimeProvider.System))
        {
            // About five million characters, so that the log has to change files on the way.
            for (var i = 0; i < 1000; i++)
                log.Info($"{new string('x', 5000)} {i}");
        }
        // Measured before the next log is opened, because opening it moves the last file to the
        // previous name, where entry 999 is then looked for.
        var bytes = new DirectoryInfo(_folder.Root).GetFiles().Sum(file => file.Length);
        new FileLog(_folder.Root, TimeProvider.System).Dispose();

        // Two full files, with a tenth of one to spare.
        Assert.InRange(bytes, 1, 2.1 * FileLog.FullFileBytes);
        Assert.EndsWith(" 999", Read(FileLog.PreviousFileName)[^1]);
    }

    [Fact]
    public void Runs_that_wrote_nothing_do_not_push_out_the_last_log_that_says_something()
    {
        using (var log = new FileLog(_folder.Root, TimeProvider.System))
            log.Info("The run before");

        // As when there is no display: the window is refused before anything is logged, once and again.
        new FileLog(_folder.Root, TimeProvider.System).Dispose();
        // The first empty run moves the entry to the previous file. This second one would replace
        // it there if an empty file were moved as well.
        new FileLog(_folder.Root, TimeProvider.System).Dispose();

        Assert.EndsWith("INFO The run before", Assert.Single(Read(FileLog.PreviousFileName)));
        Assert.Empty(Read(FileLog.FileName));
    }

    [Fact]
    public void A_log_file_that_could_not_be_started_is_started_at_a_later_entry_but_never_after_closing()
    {
        // A folder in the file's place refuses it, as a disk that is full or out of descriptors for a while would.
        Directory.CreateDirectory(_folder[FileLog.FileName]);
        // Neither the constructor nor the refused entry may throw. That entry is lost, and the
        // next one tries the file again.
        var log = new FileLog(_folder.Root, TimeProvider.System);
        log.Info("Refused");
        Directory.Delete(_folder[FileLog.FileName]);

        log.Info("Given back");
        log.Dispose();
        log.Info("After closing");

        Assert.EndsWith("INFO Given back", Assert.Single(Read(FileLog.FileName)));
        Assert.False(File.Exists(_folder[FileLog.PreviousFileName]));
    }

    [Fact]
    public void An_entry_is_in_the_file_once_it_is_logged_for_a_run_that_ends_without_closing_it()
    {
        using var log = new FileLog(_folder.Root, TimeProvider.System);
        log.Warning("Last words");

        // Sharing for writing is needed, since the log is still open here. Read would not allow
        // it.
        using var reader = new StreamReader(
            File.Open(_folder[FileLog.FileName], FileMode.Open, FileAccess.Read, FileShare.ReadWrite)
        );
        Assert.EndsWith("WARNING Last words", reader.ReadLine());
    }

    [SmallDiskFact]
    public void A_full_disk_ends_nothing_and_leaves_no_part_of_an_entry_once_it_has_room_again()
    {
        // Declared before the log, so that the disk is still there when the log closes and when
        // its file is read.
        using var disk = SmallDisk.Over(_folder.Root, kilobytes: 256);
        using (var log = new FileLog(_folder.Root, TimeProvider.System))
        {
            log.Info("Before");

            // The file's last page still has room for the start of an entry, and nothing more.
            var filler = _folder["filler"];
            try
            {
                using var stream = File.Create(filler);
                while (true)
                    stream.Write(new byte[4096]);
            }
            catch (IOException) { }
            log.Warning(new string('x', 10_000));

            File.Delete(filler);
            log.Info("After");
        }

        // The time takes 24 characters with the space after it: 10 for the date, a space, 12 for
        // the time of day and a space.
        Assert.Equal(["INFO Before", "INFO After"], Read(FileLog.FileName).Select(line => line[24..]));
    }

    private string[] Read(string name) => File.ReadAllLines(_folder[name]);
}

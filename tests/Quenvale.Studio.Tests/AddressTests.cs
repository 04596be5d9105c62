/*
 * Runs three commands with addresses whose scheme is missing or is neither http nor https, and
 * expects exit code 1 and the message that states the rule.
 */
using System.CommandLine;

namespace Quenvale.Studio.Tests;

public sealed class AddressTests
{
    [Theory]
    [InlineData("tables check 1 --server localhost:5080")]
    [InlineData("version show --server ftp://127.0.0.1:5080")]
    [InlineData("bundles list --bucket releases --endpoint file:///srv/bundles")]
    public void An_address_that_is_not_a_web_address_is_refused_by_name(string line)
    {
        var errors = new StringWriter();
        var root = new RootCommand { TablesCommand.Create(), VersionCommand.Create(), BundlesCommand.Create() };

        // With the default handler off, an exception that escapes a command fails the test instead
        // of becoming an exit code.
        var exitCode = root.Parse(line.Split(' '))
            .Invoke(new InvocationConfiguration { Error = errors, EnableDefaultExceptionHandler = false });

        Assert.Equal(1, exitCode);
        Assert.Contains("An address begins with http:// or https://.", errors.ToString());
    }
}

/*
 * Checks how the save folder is chosen: an explicit argument first, then an absolute XDG value,
 * then .local/share under the home folder. Resolve takes all three as parameters, so the tests
 * need not touch the process environment.
 */
using System.IO;
using TorvikRide.Engine.Storage;
using Xunit;

namespace TorvikRide.Engine.Tests.Storage
{
    public class DataFolderTests
    {
        public enum Xdg { Unset, Empty, Relative, Absolute }

        [Theory]
        [InlineData(true, Xdg.Absolute, "given")]
        [InlineData(false, Xdg.Absolute, "xdg/torvik-ride")]
        [InlineData(false, Xdg.Relative, "home/.local/share/torvik-ride")]
        [InlineData(false, Xdg.Empty, "home/.local/share/torvik-ride")]
        [InlineData(false, Xdg.Unset, "home/.local/share/torvik-ride")]
        public void ArgumentThenXdgDataHomeThenHomeAndTheFolderIsCreated(bool withArgument, Xdg xdg, string expected)
        {
            using var root = new TempFolder();
            string? xdgValue = xdg switch
            {
                Xdg.Empty => "",
                Xdg.Relative => "relative/xdg",
                Xdg.Absolute => root.File("xdg"),
                _ => null,
            };

            // The argument row passes an absolute XDG value as well, so it proves which of the two
            // wins.
            string folder = DataFolder.Resolve(withArgument ? root.File("given") : null, xdgValue, root.File("home"));

            Assert.Equal(Path.Combine(root.Path, expected), folder);
            Assert.True(Directory.Exists(folder));
        }

        [Theory]
        [InlineData(new[] { "--data-dir", "/tmp/a" }, "/tmp/a")]
        [InlineData(new[] { "--level", "3", "--data-dir=/tmp/b" }, "/tmp/b")]
        [InlineData(new[] { "--data-dir" }, null)]
        [InlineData(new string[0], null)]
        public void DataDirArgumentIsFoundInEitherForm(string[] args, string? expected)
        {
            // A flag at the end with no value gives null, the same as no flag at all, and does not
            // throw.
            Assert.Equal(expected, DataFolder.ArgumentFrom(args));
        }
    }
}

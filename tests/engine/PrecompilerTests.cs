/*
 * Checks that Precompiler.Start warns and goes on when listing an assembly's types fails with a
 * file fault, but lets an InvalidOperationException reach the awaiting caller. Unlisted plays both
 * assemblies, and a listener on the shared log gathers the warnings until the test ends.
 */
using System.Reflection;
using Brinehold.Engine;

namespace Brinehold.Engine.Tests;

public sealed class PrecompilerTests
{
    // An assembly whose types cannot be listed, failing as the fault given fails.
    sealed class Unlisted(string name, Exception fault) : Assembly
    {
        public override Type[] GetTypes() => throw fault;

        public override AssemblyName GetName(bool copiedName) => new(name);

        public override string FullName => name;
    }

    [Fact]
    public async Task An_assembly_that_cannot_be_read_is_warned_of_and_passed_over_and_any_other_fault_ends_the_task_with_it()
    {
        var warnings = new List<string>();
        void Listen(LogEntry e)
        {
            // The list is locked here and where it is read, since entries may be written from the
            // task's threads.
            if (e.Level == LogLevel.Warning && e.Message.StartsWith("Precompiler:", StringComparison.Ordinal))
                lock (warnings) warnings.Add(e.Message);
        }
        Log.Written += Listen;
        try
        {
            var unreadable = new Unlisted("Unreadable", new FileLoadException("the file is locked"));
            var (compiled, _) = await Precompiler.Start([unreadable]);
            // The one assembly given yields no types, so this count has to come from methods that
            // Start compiles besides those given.
            Assert.True(compiled > 1000, $"{compiled} methods compiled");
            lock (warnings) Assert.Contains(warnings, static w => w.Contains("Unreadable", StringComparison.Ordinal) && w.Contains("the file is locked", StringComparison.Ordinal));

            var broken = new Unlisted("Broken", new InvalidOperationException("a fault of the code"));
            var thrown = await Assert.ThrowsAsync<InvalidOperationException>(() => Precompiler.Start([broken]));
            Assert.Equal("a fault of the code", thrown.Message);
        }
        finally
        {
            Log.Written -= Listen;
        }
    }
}

namespace Brinehold.Playtest.Tests;

/// <summary>The gallery through the real window: needs a display, as the desktop tests do (test.sh gives a virtual one).</summary>
public class GalleryTests
{
    [Fact]
    public void Every_template_is_drawn_on_a_sheet_of_the_screen_s_size_and_none_fails_to_spawn()
    {
        var folder = Directory.CreateTempSubdirectory("brinehold-gallery-").FullName;
        try
        {
            var report = Gallery.Draw(folder);

            Assert.Null(report.Failure);
            Assert.Empty(report.FirstErrors);
            Assert.True(report.Templates > ContactSheet.PerSheet, $"only {report.Templates} templates listed");
            Assert.Equal((report.Templates + ContactSheet.PerSheet - 1) / ContactSheet.PerSheet, report.Sheets.Count);
            foreach (var sheet in report.Sheets)
            {
                var header = File.ReadAllBytes(sheet).AsSpan(16, 8);
                Assert.Equal(1920, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header));
                Assert.Equal(1080, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(header[4..]));
            }
            Assert.Contains("PlayerData", report.DrawNothing);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

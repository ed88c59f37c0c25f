/*
 * Checks the engine's JSON reader and writer against small record types declared here. Voyage,
 * with its base and its Cargo, shows the written order and how a read lays a document over an
 * existing record; Logbook and Watch show where null is accepted; Harbour shows a dictionary as
 * the whole document. Failed reads must throw a JsonReadException whose message names the record
 * type and, for a value that does not fit, its path from the root "$".
 */
using Brinehold.Engine;

namespace Brinehold.Engine.Tests.JsonFormat;

public sealed class JsonTests
{
    /// <summary>
    /// Stored as numbers by position: Galleon is written as 2, and 1 reads as Brig. Reordering the
    /// names changes what the expected texts mean.
    /// </summary>
    public enum Rig { Sloop, Brig, Galleon }

    public class Record
    {
        public string Name = "";
        public int Level { get; set; }
    }

    /// <summary>
    /// Fields and properties are mixed, as both are written. The defaults are mostly not zero or
    /// empty, so a member that a read leaves alone can be told from one it resets.
    /// </summary>
    public sealed class Voyage : Record
    {
        public Rig Rig = Rig.Sloop;
        public float Wind { get; set; } = 1.5f;
        public int[] Stops = [1, 2, 3];
        public List<string> Crew { get; set; } = ["cook"];
        public Cargo Hold = new();
        public bool Sunk;
        public int Total => Level + Stops.Length; // computed: not part of the record
    }

    public sealed class Cargo
    {
        public int Barrels = 4;
        public int Crates = 2;
    }

    [Fact]
    public void Writing_gives_one_object_in_declared_order_base_first_with_enums_as_integers()
    {
        var voyage = new Voyage { Name = "Gull", Level = 3, Rig = Rig.Galleon };
        Assert.Equal(
            """{"Name":"Gull","Level":3,"Rig":2,"Wind":1.5,"Stops":[1,2,3],"Crew":["cook"],"Hold":{"Barrels":4,"Crates":2},"Sunk":false}""",
            Json.Write(voyage));
    }

    [Fact]
    public void Reading_into_a_record_overwrites_what_the_document_names_and_replaces_arrays_whole()
    {
        // Stops starts longer than the document's array, so a merge item by item would leave 8, 9
        // and 10 behind. Hold is named only in part: Crates becomes 9 while Barrels stays 4. The
        // unknown name is passed over without an error.
        var voyage = new Voyage { Name = "Gull", Level = 3, Stops = [7, 8, 9, 10] };
        Json.ReadInto("""{"Level":5,"Rig":1,"Stops":[4],"Crew":[],"Hold":{"Crates":9},"level":99,"Unknown":true}""", voyage);

        Assert.Equal("Gull", voyage.Name);
        Assert.Equal(5, voyage.Level); // "level" differs in case and is not this field
        Assert.Equal(Rig.Brig, voyage.Rig);
        Assert.Equal([4], voyage.Stops);
        Assert.Empty(voyage.Crew);
        Assert.Equal((4, 9), (voyage.Hold.Barrels, voyage.Hold.Crates));
        Assert.Equal(1.5f, voyage.Wind);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("  \n")]
    public void Empty_text_changes_nothing(string? text)
    {
        // ReadInto keeps "Gull", while Read returns a record of defaults, not null. The records
        // are compared by their written text, as Voyage defines no equality of its own.
        var voyage = new Voyage { Name = "Gull" };
        Json.ReadInto(text, voyage);
        Assert.Equal(Json.Write(new Voyage { Name = "Gull" }), Json.Write(voyage));
        Assert.Equal(Json.Write(new Voyage()), Json.Write(Json.Read<Voyage>(text)));
    }

    /// <summary>
    /// The first two rows do not parse, the third parses but is no object, and the rest hold a
    /// value of the wrong kind. Array steps in a path count from zero, so "three" is $.Stops[2].
    /// </summary>
    [Theory]
    [InlineData("""{"Level":""", "not JSON")]
    [InlineData("""{"Level":3,}""", "not JSON")]
    [InlineData("""[1,2]""", "not an object")]
    [InlineData("""{"Level":"high"}""", "$.Level")]
    [InlineData("""{"Hold":{"Barrels":[1]}}""", "$.Hold.Barrels")]
    [InlineData("""{"Rig":null}""", "$.Rig")]
    [InlineData("""{"Level":[2]}""", "$.Level is Array, which does not fit Int32")]
    [InlineData("""{"Crew":"cook"}""", "$.Crew is String, which does not fit List of String")]
    [InlineData("{\"Stops\":[1,\n2,\n\"three\"]}", "$.Stops[2] is String, which does not fit Int32")]
    [InlineData("""{"Stops":[1.5]}""", "$.Stops[0] is Number, which does not fit Int32")]
    public void Malformed_text_throws_an_exception_that_says_what_and_where(string text, string said)
    {
        var voyage = new Voyage();
        var e = Assert.Throws<JsonReadException>(() => Json.ReadInto(text, voyage));
        Assert.Contains(said, e.Message);
        Assert.Contains(nameof(Voyage), e.Message);
        // Text that is not JSON is told with its line in the file; a value that does not fit is named by
        // its path alone, as the reader's own line, counted from that value, would point at another line.
        if (said != "not JSON") Assert.DoesNotContain("LineNumber", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The question marks decide the outcome here: Notes may hold a null item and Holds may not,
    /// though both are lists. Earlier nests the type in itself, to test paths at depth.
    /// </summary>
    public sealed class Logbook
    {
        public string Captain = "Ada";
        public string? Mate;
        public int? Knots;
        public Cargo Hold = new();
        public Cargo? Spare;
        public List<Cargo> Holds = [];
        public List<string?> Notes = [];
        public Cargo[] Decks = [];
        public Dictionary<string, Cargo> Ports { get; set; } = [];
        public Watch<string> Bell = new();
        public List<Logbook> Earlier = [];
    }

    public sealed class Watch<T>
    {
        /// <summary>
        /// Declared as T?, so a null is accepted even where T is a plain string, as for Logbook's
        /// Bell.
        /// </summary>
        public T? Value;
    }

    // A null the record does not declare it may hold fails the read, naming where; the record read into is left as it was.
    [Theory]
    [InlineData("""{"Captain":null}""", "$.Captain")]
    [InlineData("""{"Hold":null}""", "$.Hold")]
    [InlineData("""{"Holds":null}""", "$.Holds")]
    [InlineData("""{"Holds":[{"Crates":1},null]}""", "Holds")]
    [InlineData("""{"Decks":[null]}""", "Decks")]
    [InlineData("""{"Ports":{"gull":null}}""", "Ports")]
    [InlineData("""{"Earlier":[{"Captain":"Bo"},{"Captain":null}]}""", "$.Earlier[1].Captain is null, which Captain may not be")]
    [InlineData("""{"Earlier":[{"Holds":[null]}]}""", "$.Earlier[0].Holds holds a null: an item of 'Holds' is null")]
    [InlineData("""{"Earlier":[{"Ports":{"odd name":{"Crates":"x"}}}]}""", "$.Earlier[0].Ports['odd name'].Crates is String, which does not fit Int32")]
    public void A_null_where_the_record_declares_none_fails_the_read_naming_the_member(string text, string said)
    {
        // A null item is reported against the collection that holds it, while a null member inside
        // an item is reported with that item's index, as in $.Earlier[1].Captain.
        var e = Assert.Throws<JsonReadException>(() => Json.Read<Logbook>(text));
        Assert.Contains(said, e.Message);
        Assert.Contains(nameof(Logbook), e.Message);
    }

    [Fact]
    public void A_null_reads_where_the_record_declares_one_and_writes_as_before()
    {
        var log = Json.Read<Logbook>("""{"Mate":null,"Knots":null,"Spare":null,"Notes":["calm",null],"Bell":{"Value":null}}""");
        Assert.Equal((null, null, null), (log.Mate, log.Knots, log.Spare));
        Assert.Equal(["calm", null], log.Notes);
        // A record that holds a null where it declares none still writes it.
        Assert.Contains("\"Captain\":null", Json.Write(new Logbook { Captain = null! }));
    }

    /// <summary>
    /// Its values may be null, unlike those of Logbook's Ports, so "tern" stays as an entry without
    /// cargo.
    /// </summary>
    public sealed class Harbour : Dictionary<string, Cargo?>;

    // A file keyed by name reads as a dictionary at the top: each entry whole, a damaged one named by its path.
    [Fact]
    public void A_dictionary_at_the_top_takes_each_entry_whole_and_names_a_damaged_one()
    {
        var harbour = Json.Read<Harbour>("""{"gull": {"Crates": 9}, "tern": null}""");
        // The gull entry names only Crates, so Barrels comes from Cargo's own default of 4.
        Assert.Equal((4, 9), (harbour["gull"]!.Barrels, harbour["gull"]!.Crates));
        Assert.Null(harbour["tern"]);

        var e = Assert.Throws<JsonReadException>(() => Json.Read<Harbour>("""{"gull": {"Crates": "many"}}"""));
        Assert.Equal("$.gull.Crates", e.Path);
        Assert.Contains(nameof(Harbour), e.Message);
    }

    [Fact]
    public void What_is_written_reads_back_the_same()
    {
        // Picks values that are easily lost: a negative number, NaN, which JSON has no number for,
        // an empty array, and letters and signs that a writer may escape.
        var voyage = new Voyage { Name = "Ünïcode <&>", Level = -2, Rig = Rig.Brig, Wind = float.NaN, Stops = [], Crew = ["a", "b"], Sunk = true };
        var text = Json.Write(voyage);
        Assert.Equal(text, Json.Write(Json.Read<Voyage>(text)));
        // The round trip alone would also pass with escaped characters, so this checks that they
        // stand in the text as they are.
        Assert.Contains("Ünïcode <&>", text);
    }
}

/*
 * Builds a small tile map from a template and checks that a sound one comes through with its text
 * unchanged, while faulty cells are reported at their line.
 */
namespace Hollowgate.ContentBuild.Tests;

public sealed class MapTests : ContentTest
{
    private const string MapFile = "maps/Resource/Map/Main1/room.tmx";

    public MapTests()
    {
        Write("maps/Resource/Map/tiles/bat.svg", "<svg/>");
        Write("maps/Resource/Map/monsters.tsx", """
            <tileset>
              <terraintypes><terrain name="3001" tile="101"/><terrain name="3002" tile="102"/></terraintypes>
              <tile id="0"><image source="tiles/bat.svg"/></tile>
            </tileset>
            """);
    }

    [Fact]
    public void A_sound_map_is_kept_to_the_letter()
    {
        Write(MapFile, Map("0,101"));
        Build();
        Assert.Equal(Map("0,101"), Load<TextAsset>("Resource/Map/Main1/room").Text);
    }

    [Theory]
    [InlineData("0", 5, "has 1 cells"), InlineData("0,x", 5, "whole number"), InlineData("0,102", 5, "key 102")]
    [InlineData("0,0,\n0,0", 3, "2 rows")]
    public void A_map_that_the_game_or_the_editor_would_misread_is_refused(string lastRow, int line, string cause)
    {
        Write(MapFile, Map(lastRow));
        AssertBuildFails(MapFile, line, cause);
    }

    /// <summary>
    /// The tileset starts at 101 and has only tile 0, so 101 is a valid cell and 102 is not; 0 is
    /// accepted too.
    /// </summary>
    private static string Map(string lastRow) => $"""
        <map width="2" height="2">
        <tileset firstgid="101" source="../monsters.tsx"/>
        <layer name="layer1"><data encoding="csv">
        101,0,
        {lastRow}
        </data></layer></map>
        """;
}

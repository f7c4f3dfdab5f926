/*
 * Runs ContentCheck.FindAll over the shipped content alone, which must give no problems, and then
 * with small YAML fixtures that hold planted mistakes. Problems come back as strings that begin
 * with a file and a line, so the tests compare text, and rewording a message in a check means
 * changing it here too. The first tests look at whole results, while the theory takes its rows
 * from Plantings and runs one pass at a time, looking only for the problems that the row names.
 */
using Corvanth.Tools;

namespace Corvanth.Tests;

/// <summary>Each pass of the content check, shown a fixture with the mistake that it exists for.</summary>
public class ContentCheckTests
{
    private const string BrokenCrate = """
        Broken Crate:
          ObjectRotate: { rotateSped: 1100, vector: [0, 1] }
          Bodyy: {}
          children:
            Lid: { trun: 90 }
        """;

    private const string PlantedStew = """
        kind: ItemData
        Planted Stew:
          category: Food
          mesh: canned-beans
          properties: { CanGive: Empty Cann }
        """;

    [Fact]
    public void The_shipped_content_passes_every_check()
    {
        List<string> problems = ContentCheck.FindAll(quick: false);

        // Joining the problems into the message makes a failed run show what is wrong, and not
        // only that the count was not zero.
        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    [Fact]
    public void Every_mistake_of_a_definition_is_reported_with_its_line()
    {
        // Naming one check keeps the other passes' findings out, so the list can be compared
        // whole.
        List<string> problems = ContentCheck.FindAll(quick: true, BrokenCrate, typeof(AssetsLoad));

        Assert.Equal(
        [
            "fixture.yaml:2: expected 3 numbers",
            "fixture.yaml:2: unknown field of ObjectRotate 'rotateSped'; the nearest is 'rotateSpeed'",
            "fixture.yaml:3: unknown component 'Bodyy'; the nearest is 'Body'",
            "fixture.yaml:5: unknown key 'trun'; the nearest is 'turn'",
        ], problems.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Five_mistakes_in_a_content_tree_make_five_problems()
    {
        List<string> problems = ContentCheck.FindAll(quick: true, BrokenCrate + """

            Planted Sign:
              Label: { text: Beware of the planted dog }
            """);

        Assert.Equal(5, problems.Count);
        Assert.All(problems, problem => Assert.Matches(@"^fixture\.yaml:\d+: ", problem));
    }

    [Theory]
    [MemberData(nameof(Plantings))]
    public void Each_pass_reports_the_mistake_planted_for_it(string pass, string fixture, string[] reported)
    {
        // The row carries the pass as a name, which is looked up in the assembly of ContentCheck.
        // A check must stay in the namespace Corvanth.Tools to be found.
        Type check = typeof(ContentCheck).Assembly.GetType($"Corvanth.Tools.{pass}")!;

        List<string> problems = ContentCheck.FindAll(quick: false, fixture, check);

        // Only the start of a problem is compared, and further problems are allowed, so a row can
        // leave out the part of a message that varies.
        foreach (string expected in reported)
            Assert.Contains(problems, problem => problem.StartsWith(expected));
    }

    public static TheoryData<string, string, string[]> Plantings => new()
    {
        {
            nameof(TextsAreTranslated), "Planted Sign:\n  Label: { text: Beware of the planted dog }",
            ["fixture.yaml:2: in 'Planted Sign': no Chinese for \"Beware of the planted dog\""]
        },
        { nameof(ItemsAreSound), PlantedStew, ["fixture.yaml:5: in 'Planted Stew': unknown item 'Empty Cann'"] },
        {
            nameof(ItemsCanBeHad),
            PlantedStew.Replace("Empty Cann", "Empty Can")
                + "\n---\nkind: Excuse\nBerries: { item: grows wild }\nNonexistent Gadget: { item: lost }",
            [
                "fixture.yaml:2: Planted Stew can't be found, bought or made",
                "fixture.yaml:8: Berries can be had in IsLand, OpenWord, City, so its excuse excuses nothing",
                "fixture.yaml:9: there is no item named Nonexistent Gadget to excuse",
            ]
        },
        {
            nameof(LadderIsSound),
            "kind: ItemData\nSlow Stew:\n  category: Food\n  mesh: canned-beans\n  recipe: { duration: 60, needs: { Cloth: 1 } }",
            ["fixture.yaml:2: Slow Stew must take 1 to 30 s"]
        },
        {
            nameof(AgentsAreSetUp),
            "Planted Guard:\n  base: Penned\n  TrevaskAI: { useAlertStateOnAwake: true, useNormalStateOnAwake: true }",
            ["fixture.yaml:1: in the template 'Planted Guard': useNormalStateOnAwake is at odds with the rest"]
        },
        {
            nameof(DialogueIsTranslated),
            "Planted Desk:\n  base: Guide's Corner\n  GuideDesk: { calling: [You rang?, Dzwoniono?, You rang?] }",
            ["fixture.yaml:3: in 'Planted Desk': no Chinese for \"You rang?\" (calling)"]
        },
        {
            nameof(TabsAreListed),
            """
            Planted Tabs:
              MainPanelManager: {}
              MainPanelButtonParent: { mainButtons: [Worlds Tab] }
              children:
                Worlds Tab: { use: Menu Tab, with: { text: Worlds, symbol: globe } }
                Help Tab: { use: Menu Tab, with: { text: Help, symbol: book } }
            """,
            ["fixture.yaml:3: in 'Planted Tabs': the tab 'Help Tab' is missing from mainButtons"]
        },
        {
            nameof(EverythingRuns),
            """
            Nameless Pool:
              PoolManager: { _pools: [{ m_Amount: 1 }] }
            Planted Crate: {}
            ---
            kind: Scene
            Planted World: { index: 99, children: { Rotor: { ObjectRotate: { rotateSpeed: 1, vector: [0, 1, 0] } } } }
            ---
            kind: Excuse
            ObjectRotate: { component: turns rotors }
            Nonexistent Gadget: { component: lost }
            Planted Crate: { template: runs alone }
            """,
            [
                "src/game/core/pools/PoolSwitch.cs:4: no shipped scene can come to hold the component Corvanth.PoolSwitch",
                "fixture.yaml:1: in the template 'Nameless Pool': ",
                "fixture.yaml:9: a shipped scene can come to hold the component ObjectRotate, so its excuse excuses nothing",
                "fixture.yaml:10: the game has no component named Nonexistent Gadget to excuse",
                "fixture.yaml:11: the template Planted Crate runs alone, so its excuse excuses nothing",
            ]
        },
    };
}

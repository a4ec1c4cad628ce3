/*
 * Checks how entities are shown, attached, hidden and named by their data records. The constructor
 * adds a type and its layout to the package before the game starts, and Show then turns a
 * TokenData into a live Token. Ids come from a counter that runs down from -1 and is shared by the
 * records of a run.
 */
using System.Numerics;
using QZ.Framework.Entities;
using QZ.Shell;
using QZ.Shell.Entities;

namespace QZ.Tests.Game.Shell;

public sealed class EntityTests : ShellRig
{
    private const int TokenType = 7;

    public EntityTests()
    {
        // The bars become tabs, so the table gains a row with the id 7, an empty cell and the
        // asset name Token. It has to be added before Start, which reads the tables.
        AddRow("EntityInfo", $"{TokenType}||Token");
        Package.Write(
            AssetUtility.GetEntityAsset("Token"), """<Layout><Node name="Token" size="10"><Node name="Slot" /></Node></Layout>""");
        Start();
    }

    private static EntityComponent Entities => GameEntry.Entity;

    [Fact]
    public void Serial_ids_count_down_and_do_not_repeat_after_a_restart()
    {
        var first = new TokenData(TokenType).Id;
        Restart();

        // The counter is not reset by a restart, so the second record gets -2 and not -1 again.
        Assert.Equal((-1, -2), (first, new TokenData(TokenType).Id));
    }

    [Fact]
    public void An_entity_is_named_and_placed_by_its_record_and_the_record_comes_back_cleared()
    {
        var data = new TokenData(TokenType) { Position = new(30, 40), Rotation = 90, InfoId = 5 };

        var token = Show(data);
        Assert.Equal(("[Entity -1]", new Vector2(30, 40), 90), (token.Name, token.Node.LocalPosition, token.Node.Rotation));

        data.Recycle();
        // Recycle resets the id and the position, but InfoId keeps its 5.
        Assert.Equal((0, Vector2.Zero, 5), (data.Id, data.Position, data.InfoId));
    }

    [Fact]
    public void A_hidden_entity_returns_to_its_group_from_wherever_it_hung()
    {
        var owner = Show(new(TokenType));
        var attached = Show(new(TokenType) { ParentEntityId = owner.Id, ParentTransform = owner.Node });
        var placed = Show(new(TokenType) { ParentTransform = owner.Node });
        Entities.AttachEntity(attached, owner.Id, "Slot");
        // This entity is moved by its node alone, without AttachEntity, so the entity component is
        // not told of it. Hiding must bring it back to the group's node all the same.
        placed.Node.Parent = owner.Node;
        Assert.Equal(owner.Node["Slot"], attached.Node.Parent);

        Entities.HideEntity(attached);
        Entities.HideEntity(placed);

        Assert.Equal([owner], Entities.Entities);
        Assert.All([attached, placed], hidden => Assert.Equal(owner.Group.Node, hidden.Node.Parent));
    }

    [Fact]
    public void Without_a_record_or_a_row_nothing_is_shown()
    {
        // Both refusals return the id 0. The second record is sound, but the table has no row 99.
        Assert.Equal(0, Entities.ShowEntity(typeof(Token), "Game", 0, null));
        Assert.Equal(0, Entities.ShowEntity(typeof(Token), "Game", 0, new TokenData(99)));
        Assert.True(Game.HasLogged("Data is invalid.") && Game.HasLogged("Can not load entity id '99' from data table."));

        Game.ExpectError("Entity data is invalid.");
        // Going past ShowEntity gets a wrong record as far as the entity itself. It is reported
        // there, yet the entity stays shown under its layout's name, since there is no record to
        // rename it.
        Entities.Show(1, typeof(Token), AssetUtility.GetEntityAsset("Token"), "Game", userData: "no record");
        Game.Step();
        Assert.True(Game.HasLogged("Entity data is invalid."));
        Assert.Equal("Token", Entities.GetGameEntity(1)!.Name);
    }

    private Entity Show(TokenData data)
    {
        // The entity can be looked up after the frame, and by the id that ShowEntity returned.
        var id = Entities.ShowEntity(typeof(Token), "Game", 0, data);
        Game.Step();
        return Entities.GetGameEntity(id)!;
    }

    private sealed class Token : Entity;

    private sealed class TokenData(int typeId) : EntityDataAutoId(typeId);
}

/*
 * Follows a room from its JSON text to its place in the world. The first two tests serve the Sound
 * text through a TextRoomSource: one damages it in a single spot and expects RoomReader to refuse
 * it, the other has RoomBuilder build it and hands the result to the WorldController. The last
 * test reads the shipped files and checks what the rest of the game relies on in them.
 */
namespace Mirvale.Tests.Home;

public class RoomFileTests
{
    /// <summary>
    /// Valid as it stands, including the comment after the palette. Door may have a single design
    /// because it has a broken picture; Seat has none and therefore needs three.
    /// </summary>
    private const string Sound = """
        { "number": 3, "shell": "shell", "palette": { "F7826F": "BFA0E3" }, // lilac
          "cat": { "coat": "Grey", "price": 2 },
          "objects": [
            { "name": "Door", "title": "Door", "price": 1, "depth": 0, "broken": "cracked",
              "designs": [ { "art": "door", "at": [0, 420] } ] },
            { "name": "Seat", "title": "Seat", "price": 3, "depth": 5, "designs": [
              { "art": "a", "at": [1, 2], "scale": 0.5 }, { "art": "b", "at": [3, 4] },
              { "art": "c", "at": [5, 6] } ] } ],
          "pillows": { "main": "Seat", "on": "Seat",
            "left": { "art": ["a", "b", "c"], "at": [[0, 0], [0, 0], [0, 0]] },
            "right": { "art": ["c", "b", "a"], "at": [[9, 9], [9, 9], [9, 9]] } } }
        """;

    [Theory]
    [InlineData("\"depth\": 5,", "\"depth\": 5", "line 6")]
    [InlineData("\"shell\": \"shell\",", "", "'shell'")]
    [InlineData("\"scale\"", "\"size\"", "'size'")]
    [InlineData("\"Grey\"", "\"Green\"", "$.cat.coat")]
    [InlineData("[3, 4]", "[3]", "A place is written as [x, y]")]
    [InlineData("\"BFA0E3\"", "\"lilac\"", "not two RRGGBB colours")]
    [InlineData("\"name\": \"Door\"", "\"name\": \"Seat\"", "two objects are named \"Seat\"")]
    [InlineData("\"price\": 3", "\"price\": -3", "\"Seat\" has a price below 0")]
    [InlineData("\"broken\": \"cracked\",", "", "\"Door\" has 1 designs and needs 3")]
    [InlineData("\"objects\": [", "\"objects\": [ null,", "is null")]
    [InlineData("\"cracked\"", "\"lost\"", "there is no picture \"lost\"")]
    [InlineData("\"on\": \"Seat\"", "\"on\": \"Bed\"", "the pillows follow \"Bed\"")]
    [InlineData("[9, 9], [9, 9], ", "", "a pillow needs 3 pictures")]
    public void AFaultyFileIsRefusedWithItsNameAndTheFault(string sound, string faulty, string complaint)
    {
        var source = new TextRoomSource("hall.json", Sound.Replace(sound, faulty));
        var error = Assert.Throws<InvalidDataException>(() => RoomReader.Read(source));
        Assert.StartsWith("hall.json: ", error.Message);
        Assert.Contains(complaint, error.Message);
    }

    [Fact]
    public void ARoomFromAnySourceJoinsTheWorldOnceAndTakesOverFromCompleteRooms()
    {
        using var game = TestGame.Boot(new GameSetup().Completed(1).Having(("Seat", 1))).EnterRoom(1);
        var world = WorldController.Required;
        // The name Room3 comes from the number in the file, while placeInWorld counts positions
        // from 0, so 1 puts it right after Room1.
        var hall = new Template("Hall", () => RoomBuilder.Build(new TextRoomSource("hall.json", Sound), placeInWorld: 1));
        world.CreateRoom3(hall);
        // The second call must not add the room again; the list below still has one Room3.
        world.CreateRoom3(hall);
        game.Step(2);

        Assert.Equal(["Room1", "Room3"], world.allRooms.Select(room => room.roomName));
        Assert.Equal(("Room3", 1), (world.currentRoom.roomName, world.currentRoom.isRoomUnlocked));
        // Seat is stored as bought, which leaves Door as the first task.
        Assert.Equal("Door", world.tasks[0]!.objectName);
        var seat = world.currentRoom.allSceneObjects[1];
        Assert.Equal("a F7826F>BFA0E3", seat.myImage.Sprite!.Name);
        // The picture is 100 by 40 and the first design of Seat has scale 0.5, hence 50 by 20.
        Assert.Equal(new Vector2(50, 20), seat.parentTransform.Size);
    }

    [Fact]
    public void EveryShippedRoomIsWellFormed()
    {
        using var game = TestGame.Empty();
        // Rooms are drawn ahead of the order in which they open, so there may be files after a gap.
        var numbers = Assets.List("rooms").Where(path => path.EndsWith(".json"))
            .Select(path => int.Parse(Path.GetFileNameWithoutExtension(path)["room".Length..])).Order().ToList();
        var rooms = numbers.Select(RoomSteps.FileOf).ToList();
        Assert.Equal(numbers, rooms.Select(room => room.Number));
        Assert.Equal(Enumerable.Range(1, ShippedRoom.Count), numbers.Take(ShippedRoom.Count));
        // Names must differ across rooms as well as within one, since an object's name is also the
        // key under which its purchase is saved.
        Assert.Distinct(rooms.SelectMany(room => room.Objects).Select(piece => piece.Name));
        Assert.Equal(("Sofa_room1", 1), (rooms[0].Objects[0].Name, rooms[0].Objects[0].Price));
        Assert.All(rooms.Take(2).SelectMany(room => room.Objects.Select(piece => piece.Price).Append(room.Cat.Price)),
            price => Assert.InRange(price, 1, 2));

        Assert.All(rooms, room =>
        {
            Assert.True(room.Objects.Length >= 8);
            // A term that comes back unchanged has no translation.
            Assert.All(room.Objects.Select(piece => piece.Title).Append($"room_name_{room.Number}"),
                term => Assert.NotEqual(term, Localization.Translate(term)));
            Assert.Contains(room.Objects, piece => piece.Broken is not null);
            Assert.All(room.Objects, piece => Assert.Distinct(piece.Designs.Select(design => design.Art)));
            // Mending swaps the broken picture for the first design, so both need the same size or
            // the object would change size as it is mended.
            Assert.All(room.Objects.Where(piece => piece.Broken is not null),
                piece => Assert.Equal(Sprite.Load(piece.Designs[0].Art).Size, Sprite.Load(piece.Broken!).Size));
        });
    }
}

namespace Mirvale.Foundation;

public sealed partial class DebugPanel
{
    /// <summary>One named line; a new value of the same name and category rewrites it.</summary>
    public sealed class Message
    {
        public required string name { get; init; }
        public required string category { get; init; }
        public string text { get; set; } = "";
        public required Label display { get; init; }

        public void Update()
        {
            display.Text = name + ": " + text;
            display.Node.Active = categories.TryGetValue(category, out var owner) && owner.state;
        }
    }

    /// <summary>A group of lines, or the command buttons, with the button that shows or hides them.</summary>
    public sealed class Category
    {
        private const float HiddenAlpha = 0.5f;

        public required string name { get; init; }
        public bool state { get; set; }
        public required Button button { get; init; }

        public void Show(bool shown)
        {
            state = shown;
            button.Node.Find("Face")!.Require<Image>().Color = ColorOf(name).WithAlpha(shown ? 1 : HiddenAlpha);
            Update();
        }

        public void Update()
        {
            if (name == delegatesCategory)
            {
                var shown = state && main is { locked: false };
                foreach (var command in buttons.Values) command.Node.Active = shown;
                return;
            }
            foreach (var message in messages.Values.Where(message => message.category == name)) message.Update();
        }
    }
}

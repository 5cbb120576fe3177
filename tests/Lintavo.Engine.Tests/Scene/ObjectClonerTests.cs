/*
 * Checks that instantiating a component copies its whole object under a new parent. Plain values
 * carry over, references into the copied tree are redirected to the copy, and references to
 * objects outside it stay as they are. The template is inactive when copied, so the copy starts
 * inactive too and its creation callback waits for activation.
 */
using System.Numerics;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tests.Scene;

public sealed class ObjectClonerTests
{
    private sealed class Cell : Component
    {
        public int Value;
        public string Label = "";
        public Transform? Child;
        public GameObject? Outside;
        public Cell[] Neighbours = [];
        public List<int> Scores = [];
        /// <summary>
        /// Expected to be empty in the copy, unlike the other fields: this one is readonly.
        /// </summary>
        public readonly Dictionary<string, int> Cache = [];
        public int Created;
        protected internal override void OnCreate() => Created++;
    }

    [Fact]
    public void CopyGetsValuesAndInnerReferencesPointIntoTheCopy()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var outside = scene.CreateObject("outside");
        var template = scene.CreateUIObject("cell");
        template.SetActive(false);
        template.RectTransform!.SizeDelta = new Vector2(80, 90);
        var cell = template.AddComponent<Cell>();
        var inner = template.CreateChild("inner");
        cell.Value = 7;
        cell.Label = "A";
        cell.Child = inner.Transform;
        cell.Outside = outside;
        // The array holds the cell itself, so the copy's array must hold the copy and not this
        // cell.
        cell.Neighbours = [cell];
        cell.Scores = [1, 2];
        cell.Cache["x"] = 1;

        var parent = scene.CreateUIObject("board");
        var copy = ObjectCloner.Instantiate(cell, parent.Transform);

        Assert.NotSame(cell, copy);
        Assert.Equal(7, copy.Value);
        Assert.Equal("A", copy.Label);
        Assert.Same(copy.GameObject.Transform.Find("inner"), copy.Child);
        Assert.Same(outside, copy.Outside);
        Assert.Same(copy, copy.Neighbours[0]);
        // A shared list would let a change to the copy reach the template.
        Assert.NotSame(cell.Scores, copy.Scores);
        Assert.Empty(copy.Cache);
        Assert.Equal(new Vector2(80, 90), copy.RectTransform!.SizeDelta);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.False(copy.GameObject.ActiveSelf);
        Assert.Equal(0, copy.Created);
        copy.GameObject.SetActive(true);
        Assert.Equal(1, copy.Created);
    }
}

// One triangle over the whole picture: a pass of the blur with BLUR, and otherwise the vignette.

uniform vec4 amount;

varies vec2 at;

#ifdef VERTEX

void main()
{
    at = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(at * 2.0 - 1.0, 0.0, 1.0);
}

#else
uniform sampler2D picture;

void main()
{
#ifdef BLUR
    result = textureLod(picture, at, 0.0) * 0.227
        + (textureLod(picture, at + amount.xy * 0.346, 0.0) + textureLod(picture, at - amount.xy * 0.346, 0.0)) * 0.316
        + (textureLod(picture, at + amount.xy * 0.808, 0.0) + textureLod(picture, at - amount.xy * 0.808, 0.0)) * 0.0705;
#else
    float corner = dot(at - 0.5, at - 0.5) * 2.0;
    result = vec4(0.0, 0.0, 0.0, amount.x * corner * corner);
#endif
}
#endif
